/*
 * Boots the rewards demo on a headless runtime with a scripted clock and reads its labels and
 * button as a player would see them. The test claims a chest, moves time on until the next is
 * ready, pauses the application, then starts the demo again on the same folder to check that the
 * counts were kept.
 */
using Engine.Core;
using Engine.Logging;
using Engine.Saves;
using Engine.Testing;
using Engine.UI;
using Game.Scenes;
using Game.Scenes.Demos;

namespace Game.Tests.Services.Rewards;

public class RewardsDemoTests
{
    /// <summary>
    /// Twelve hours before midnight, which the daily label shows as 11h 59m.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 3, 14, 12, 0, 0);

    private static (HeadlessRuntime h, ScriptedClock clock) Start(string folder)
    {
        var h = new HeadlessRuntime(folder);
        var clock = new ScriptedClock(Noon).AttachTo(h.Runtime);
        // Has to be set before the boot; both starts then get the same answer, whatever the
        // machine's environment holds.
        h.Runtime.GetSystem<SaveFiles>().ReadEnvironment = _ => "0123456789abcdef";
        GameBoot.Start(h.Runtime, RewardsDemo.Name);
        h.Step();
        return (h, clock);
    }

    private static T Find<T>(string name) where T : Component =>
        Runtime.Current!.FindObject(name)!.GetComponent<T>()!;

    [Fact]
    public void The_chest_opens_every_20_seconds_the_daily_gift_comes_by_itself_and_the_counts_survive_a_restart()
    {
        var folder = Path.Combine(Path.GetTempPath(), "jv-rewards-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            using var log = new CaptureSink();
            var (h, clock) = Start(folder);
            using (h)
            {
                Assert.Equal("Daily gifts: 1, next in 11h 59m ", Find<Text>("Daily").Value);
                var open = Find<Button>("OpenButton");
                Assert.True(open.Interactable);
                open.OnClick.Invoke();
                Assert.Equal("Chests opened: 1", Find<Text>("Count").Value);
                Assert.False(open.Interactable);
                Assert.Equal("Next chest in 00:20", Find<Text>("Countdown").Value);

                // The chest waits on the scripted clock, so 20.5 seconds pass there; the frames
                // stepped next give the screen time to notice.
                clock.Advance(20.5);
                h.StepSeconds(1.1f);
                Assert.True(open.Interactable);
                h.Runtime.SetApplicationPaused(true);
            }
            Assert.Equal(0, log.Count(LogType.Error) + log.Count(LogType.Exception));
            // The count's field name must not be readable in the save file.
            Assert.DoesNotContain("chestsOpened", File.ReadAllText(Path.Combine(folder, SaveFiles.FolderName, "demo-rewards")));

            // The clock starts at noon of the same day again, so the daily gift is not given twice
            // and its count stays at 1.
            var (again, _) = Start(folder);
            using (again)
            {
                Assert.Equal("Chests opened: 1", Find<Text>("Count").Value);
                Assert.StartsWith("Daily gifts: 1,", Find<Text>("Daily").Value);
            }
        }
        finally
        {
            // Runs after a failed assertion too, so no folder is left behind.
            Directory.Delete(folder, true);
        }
    }
}
