/*
 * Checks that FrameStats.Summary reports a level time only when one was recorded: -1 reads as no
 * level shown, while 706.6 is rounded to 707 ms.
 */
using Desktop;

namespace Desktop.Tests;

public class FrameStatsTests
{
    [Theory]
    [InlineData(-1, "no level shown")]          // a demo scene never starts a level
    [InlineData(706.6, "level frame after 707 ms")]
    public void The_report_names_the_level_frame_only_when_a_level_was_drawn(double levelMs, string expected)
    {
        var stats = new FrameStats(4) { FirstFrameMs = 300, LevelFrameMs = levelMs };
        stats.EndFrame();

        var summary = stats.Summary();

        Assert.Contains(", " + expected + ",", summary);
        Assert.DoesNotContain("-1 ms", summary);
    }
}
