/*
 * Starts the widgets demo and lets it run with no input, checking that its driver shows each
 * widget at work. The test finds the widgets by type, notes their starting state, then steps past
 * two moments taken from the driver's own constants, so changed timings carry over.
 */
using Engine.Core;
using Engine.Logging;
using Engine.Rendering;
using Engine.UI;
using Game.Scenes;
using Game.Scenes.Demos;

namespace Game.Tests.Screens.Widgets;

public sealed class WidgetsDemoTests : UiFixture
{
    [Fact]
    public void Unattended_the_card_turns_grey_the_grid_frame_grows_the_gear_spins_and_the_next_tab_opens()
    {
        using var log = new CaptureSink();
        GameBoot.Start(Headless.Runtime, WidgetsDemo.Name);
        Headless.Step();
        var grey = Headless.Runtime.FindObjectOfType<GrayscaleUI>()!;
        var frame = Headless.Runtime.FindObjectOfType<GridResizer>()!.resizeInfos[0].rectTransform!;
        var tabs = Headless.Runtime.FindObjectOfType<SettingsMenuContainer>()!;
        var gear = Headless.Runtime.FindObjectOfType<AutoSpinAround>()!;
        // Taken before the driver acts, as the baseline for the later growth check.
        var width = frame.Rect.Width;
        Assert.All(grey.graphics!, g => Assert.Equal(Shader.UIDefaultName, g.Material.ShaderName));

        StepPast(WidgetsDemoDriver.GreySeconds);
        // Assert.All passes on an empty list, so the count makes sure that there are graphics to
        // check.
        Assert.Equal(4, grey.graphics!.Count);
        Assert.All(grey.graphics, g => Assert.Equal(Shader.UIGrayscaleName, g.Material.ShaderName));
        Assert.True(frame.Rect.Width > width);
        Assert.NotEqual(0f, gear.Transform.LocalEulerAngles.Z);

        // GreySeconds have already passed, so only the difference is waited for.
        StepPast(WidgetsDemoDriver.TabSeconds - WidgetsDemoDriver.GreySeconds);
        var shown = tabs.m_Tabs.Select(t => t.Value[0].ActiveSelf);
        Assert.Equal(new[] { false, true, false }, shown);
        Assert.Equal(0, log.Count(LogType.Error) + log.Count(LogType.Exception));
    }
}
