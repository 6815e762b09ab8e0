/*
 * Plays one rewarded video in the full game, from a lost level through the play-on button to the
 * return to play. It checks that music, a running tween and haptics stop while the video shows and
 * resume after it, and that the request reaches the journal file on disk.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Tweens;
using Game.Tests.LevelFlow;
using Game.Tests.Variables;

namespace Game.Tests.Services.Ads;

public class AdFlowTests
{
    [Fact]
    public void The_play_on_video_freezes_music_tweens_and_haptics_and_is_journalled_in_the_data_folder()
    {
        using var data = new TempFolder();
        // Declared after the folder so that it is disposed first; the game is shut down before its
        // data folder goes.
        using var game = new GameFixture(dataFolder: data.Path);
        var level = game.WaitForLevel();
        level.OnLoseLevel();
        game.Headless.StepSeconds(1.5f);
        var backend = (SilentAudioBackend)game.Runtime.GetSystem<AudioWorld>().Backend;
        // The one looping voice that has not been stopped is taken as the music; Single fails if
        // there are more.
        var music = backend.Played.Single(v => v.Loop && !v.Stopped);
        var probe = new SceneObject("Probe");
        // A one-second tween serves as the probe: left running, it would move clearly during the
        // half second below.
        probe.Transform.TweenPosition(new float3(10f, 0f, 0f), 1f);

        game.Click(game.Panel<LosePanel>(LosePanel.Id).playOnBtn.button);
        // Read after the click, when the video has already frozen the game, so the position must
        // stay exactly equal.
        var before = probe.Transform.Position;
        game.Headless.StepSeconds(0.5f);

        Assert.True(music.Paused);
        Assert.Equal(before, probe.Transform.Position);
        Assert.False(HapticsPackage.Current!.Initialized);
        var ad = game.Panel<SimulatedAdPanel>(SimulatedAdPanel.Id);
        game.Click(ad.watchButton);
        game.Headless.StepSeconds(ad.adSeconds + 0.5f);
        Assert.False(music.Paused);
        Assert.True(HapticsPackage.Current.Initialized);
        Assert.NotEqual(before, probe.Transform.Position);
        Assert.False(level.IsEndLevel);

        // Read while the game is still running, so the line must already be on disk without
        // waiting for shutdown.
        var journal = File.ReadAllLines(Path.Combine(data.Path, KestrixSdk.FileName));
        var request = Assert.Single(journal, l => l.Contains("\"rewarded_ad\""));
        Assert.Contains("\"placement\":\"RV_PlayOn\"", request);
        Assert.Contains("\"mission_name\":\"main_1\"", request);
    }
}
