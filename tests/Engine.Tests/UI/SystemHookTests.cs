using Engine.Core;
using Engine.Testing;
using Engine.UI;

namespace Engine.Tests.UI;

public class SystemHookTests
{
    /// <summary>Opens the first canvas from its tween stage, as a tween's completion callback would.</summary>
    private sealed class OpensPanel : RuntimeSystem
    {
        public bool Opened;

        public override void Tweens()
        {
            if (Opened) return;
            Opened = true;
            UiBuild.FullImage("panel", UiBuild.Canvas().Transform);
        }
    }

    [Fact]
    public void A_canvas_first_enabled_inside_another_systems_hook_joins_the_next_frame()
    {
        using var h = new HeadlessRuntime();
        var opener = h.Runtime.GetSystem<OpensPanel>();
        h.PointerMove(100, 100);
        h.Step(); // the UI system is created while the systems are being stepped
        h.Step();
        Assert.True(opener.Opened);
        Assert.Equal("panel", h.Runtime.GetSystem<UiSystem>().Hovered?.Name);
    }
}
