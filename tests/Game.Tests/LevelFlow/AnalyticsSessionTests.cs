/*
 * Plays one session through the game's screens and checks the mission events it leaves in the
 * journal file. The path is lose and try again, lose and play on, win and next, retry from the
 * settings, then quit. The game is disposed before the file is read. The expected list is in
 * order: a loss that is played on gives a mission_step and no mission_failed, while the settings
 * retry and the quit each give a mission_abandoned.
 */
using System.Text.Json.Nodes;
using Game.Tests.Variables;

namespace Game.Tests.LevelFlow;

public class AnalyticsSessionTests
{
    [Fact]
    public void A_session_through_the_screens_leaves_each_mission_event_in_the_journal()
    {
        using var data = new TempFolder();
        using (var game = new GameFixture(data.Path))
        {
            var level = game.WaitForLevel();
            level.OnLoseLevel();
            game.Headless.StepSeconds(1.5f);
            GA_LevelData.FailReason = "out of space top";
            game.Click(game.Panel<LosePanel>(LosePanel.Id).tryAgainBtn);

            level = game.WaitForLevel(60);
            level.OnLoseLevel();
            game.Headless.StepSeconds(1.5f);
            game.Panel<LosePanel>(LosePanel.Id).OnPlayOnBtnClicked(new QuorvGames.Monetization.RVButtonBehavior.RewardGrantedEventData());
            game.Headless.StepSeconds(0.5f);

            level.OnWinLevel();
            game.Headless.StepSeconds(2f);
            game.Click(game.Panel<WinPanel>(WinPanel.Id).nextBtn);
            game.Headless.StepSeconds(WinPanel.CoinFlightWait + 0.1f);
            game.WaitForLevel(60);

            var gear = game.Runtime.FindObject("SettingsButton")!.GetComponent<Engine.UI.Button>()!;
            game.Click(gear);
            game.Headless.StepSeconds(0.5f);
            game.Click(game.Panel<SettingPanel>(SettingPanel.Id).retryBtn);
            game.WaitForLevel(60);
            game.Runtime.Quit();
        }

        var lines = File.ReadAllLines(Path.Combine(data.Path, KestrixSdk.FileName)).Select(l => JsonNode.Parse(l)!).ToList();
        Assert.Equal(
            new[]
            {
                "mission_started main_1 1", "mission_failed main_1 1", "mission_started main_1 2", "mission_step main_1 2",
                "mission_completed main_1 2", "mission_started main_2 1", "mission_abandoned main_2 1", "mission_started main_2 2",
                "mission_abandoned main_2 2",
            },
            lines.Select(l => $"{l["event"]} {l["mission"]!["mission_name"]} {l["mission"]!["mission_attempt"]}"));
        Assert.Equal("out of space top", (string)lines[1]["fail_reason"]!);
        Assert.Equal("out of space top", (string)lines[3]["data"]!["fail_reason"]!);
    }
}
