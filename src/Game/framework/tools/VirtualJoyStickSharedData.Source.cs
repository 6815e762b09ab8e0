namespace QuorvGames;

public sealed partial class VirtualJoyStickSharedData
{
    /// <summary>The live input behind the shared data.</summary>
    public interface Source
    {
        float3 GetCurrent();

        float3 GetMouseDown();

        bool GetDragging();
    }
}
