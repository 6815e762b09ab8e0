using Engine.UI;
using Zentrel.Events;

/// <summary>A docker button: its page type, the event code raised when it is selected, its page and its button.</summary>
public interface IDockerButton : ISelectionResponse
{
    ButtonType ButtonType { get; }

    EventCode EventCode { get; }

    DockerTab? DockerTab { get; }

    Button? Button { get; }
}
