/*
 * Checks the panel that fills an icon towards the next feature, and the confetti effect. Reach
 * writes the level reached to the preferences; Init takes the old progress from there, and after a
 * second Reach, PlayAnimation counts up to the new one and reports through its out value whether a
 * feature was completed. That order matters, as the count runs between the two readings. The
 * progress tests use a panel wired by hand with two features, the confetti tests either a bare
 * particle system with a sound or the one in the built UI scene.
 */
using Engine.Assets;
using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using Game.Scenes;
using QuorvGames.Template;

namespace Game.Tests.Screens;

public sealed class LevelProgressUITests : UiFixture
{
    /// <summary>
    /// Must be the key behind the variable asset that NewProgress loads: the tests write the
    /// preference directly, while the panel reads it through that asset.
    /// </summary>
    private const string ReachedKey = "Progress.LevelReached";

    private static void Reach(int level) => Engine.Settings.Prefs.SetInt(ReachedKey, level);

    private static Text NewText(string name, RectTransform parent) => RectTransform.Create(name, parent).SceneObject.AddComponent<Text>();

    private LevelProgressUI NewProgress() => Build(() =>
    {
        var ui = Add<LevelProgressUI>("LevelProgress");
        var root = (RectTransform)ui.Transform;
        ui.currentLevelIndex = Resources.Load<PPrefIntVariable>(MainSceneBuilder.LevelReachedPath);
        ui.iconPivot = RectTransform.Create("IconPivot", root);
        ui.iconContainer = RectTransform.Create("IconContainer", ui.iconPivot);
        ui.icon = ui.iconContainer.SceneObject.AddComponent<Image>();
        ui.iconFlash = RectTransform.Create("Flash", ui.iconContainer).SceneObject.AddComponent<Image>();
        ui.featureName = RectTransform.Create("FeatureName", root);
        ui.featureNameText = ui.featureName.SceneObject.AddComponent<Text>();
        ui.percentageText = NewText("Percent", root);
        ui.newFeatureRT = RectTransform.Create("NewFeature", root);
        ui.winTextRT = RectTransform.Create("WinText", root);
        // The two features meet at level 5. Progress is the share of a feature's own span, so
        // level 2 gives 2/5 = 40%, and level 1004 gives 999/1000; the long second span is what
        // makes a value just under 100% possible.
        ui.levelProgressUIConfig =
        [
            new() { icon = new Sprite("Bomb"), Name = "Bombs", startLevel = 0, endLevel = 5 },
            new() { icon = new Sprite("Rocket"), Name = "Rockets", startLevel = 5, endLevel = 1005 },
        ];
        return ui;
    });

    [Theory]
    [InlineData(0, "0%")]
    [InlineData(2, "40%")]
    [InlineData(1004, "99%")] // 0.999 shows 99, never rounded up to a full bar
    public void Init_shows_the_whole_per_cent_reached_of_the_feature_in_progress(int reached, string shown)
    {
        Reach(reached);
        var ui = NewProgress();

        ui.Init();

        Assert.Equal(shown, ui.percentageText!.Value);
        Assert.True(ui.SceneObject.ActiveSelf);
        // The banner and the feature name stay hidden after Init; they belong to a completed
        // feature.
        Assert.False(ui.newFeatureRT!.SceneObject.ActiveSelf);
        Assert.False(ui.featureName!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Past_every_feature_it_hides_and_reports_no_new_content()
    {
        // Level 1005 is where the last feature ends, and an end level no longer counts as in
        // progress, so no feature matches.
        Reach(1005);
        var ui = NewProgress();

        ui.Init();
        Assert.False(ui.SceneObject.ActiveSelf);
        // Animating without a current feature must be harmless to the caller, which still gets a
        // false out value.
        ui.PlayAnimation(out var isNew);

        Assert.False(isNew);
        Assert.Null(ui.currentConfig);
    }

    [Fact]
    public void The_fill_counts_from_the_old_progress_to_the_new_one()
    {
        Reach(1);
        var ui = NewProgress();
        ui.Init();
        Reach(2);

        ui.PlayAnimation(out var isNew);
        Headless.StepSeconds(LevelProgressUI.CountSeconds / 2f);
        // The count goes from 1/5 to 2/5. Halfway through, the fill must lie clearly between 0.2
        // and 0.4, with a range wide enough not to depend on the easing.
        Assert.InRange(ui.icon!.FillAmount, 0.21f, 0.39f);
        StepPast(LevelProgressUI.CountSeconds);

        Assert.False(isNew);
        Assert.Equal("40%", ui.percentageText!.Value);
        Assert.False(ui.newFeatureRT!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Reaching_the_end_level_completes_the_feature_and_announces_it()
    {
        Reach(4);
        var ui = NewProgress();
        Build(() => Add<ConfettiParticleUI>("Confetti"));
        Headless.Step();
        ui.Init();
        // Level 5 ends Bombs and also starts Rockets. The panel has to stay with the feature
        // chosen in Init and show it at 100%, not jump to Rockets at 0%.
        Reach(5);

        ui.PlayAnimation(out var isNew);
        StepPast(LevelProgressUI.CountSeconds);

        Assert.True(isNew);
        Assert.Equal("100%", ui.percentageText!.Value);
        // The percentage reaches its final text and is then hidden, making way for the name and
        // the banner.
        Assert.False(ui.percentageText.SceneObject.ActiveSelf);
        Assert.Equal("Bombs", ui.featureNameText!.Value);
        Assert.True(ui.newFeatureRT!.SceneObject.ActiveSelf);
        Assert.True(ui.featureName!.SceneObject.ActiveSelf);
        // The titles start moving after the count, so they need a wait of their own before their
        // end positions can be read.
        StepPast(LevelProgressUI.TitlesAwaySeconds);
        Assert.Equal(LevelProgressUI.BannerEndY, ui.newFeatureRT.AnchoredPosition.Y, 3);
        Assert.Equal(LevelProgressUI.IconPivotY, ui.iconPivot!.AnchoredPosition.Y, 3);
        Assert.Equal(LevelProgressUI.TitlesAwayY, ui.winTextRT!.AnchoredPosition.Y, 3);
        Assert.Equal(float3.One, ui.featureName.LocalScale);
        Assert.False(ui.iconFlash!.SceneObject.ActiveSelf);

        // Reset brings the win text and the icon back to zero; otherwise the next showing would
        // begin from the moved layout.
        ui.Reset();
        Assert.Equal(float2.Zero, ui.winTextRT.AnchoredPosition);
        Assert.Equal(float2.Zero, ui.iconPivot.AnchoredPosition);
    }

    /// <summary>
    /// Builds a confetti object with a real particle system, and a SoundManager whose library holds
    /// its one sound, so that both the effect and the number of sounds can be checked.
    /// </summary>
    private (ConfettiParticleUI confetti, SilentAudioBackend audio) NewConfetti()
    {
        var audio = (SilentAudioBackend)Headless.Runtime.GetSystem<AudioWorld>().Backend;
        var confetti = Build(() =>
        {
            var root = new SceneObject("SoundManager");
            var manager = root.AddComponent<SoundManager>();
            manager.m_SFXAudioSource = root.AddComponent<AudioSource>();
            var library = DataAsset.Create<SoundLibrarySO>();
            library.Library["GeneralSFX.Confetti"] = AudioClip.Create("Confetti", new float[220], 1, 22050);
            manager.m_GeneralSFXLibrarySO = library;
            var c = Add<ConfettiParticleUI>("Confetti");
            c.confettiFX = c.SceneObject.AddComponent<ParticleSystem>();
            // With PlayOnAwake off, a playing system can be put down to PlayFX.
            c.confettiFX.PlayOnAwake = false;
            return c;
        });
        return (confetti, audio);
    }

    [Fact]
    public void Two_starts_within_the_delay_play_the_confetti_and_its_sound_once()
    {
        var (confetti, audio) = NewConfetti();

        confetti.PlayFX();
        confetti.PlayFX();
        // PlayFX does not start the particles at once; three frames are enough to outlast its
        // delay. The second call falls inside that delay and must not lead to a second start or
        // sound.
        Assert.False(confetti.confettiFX!.IsPlaying);
        Headless.Step(3);

        Assert.True(confetti.confettiFX.IsPlaying);
        Assert.Single(audio.Played);
    }

    [Fact]
    public void Stopping_clears_the_confetti_but_a_pending_start_goes_ahead()
    {
        var (confetti, audio) = NewConfetti();

        confetti.PlayFX();
        // StopFX acts on the particles as they are now and leaves the pending start alone, so the
        // confetti still begins. Code that must prevent a start cannot rely on calling StopFX
        // within the delay.
        confetti.StopFX();
        Headless.Step(3);

        Assert.True(confetti.confettiFX!.IsPlaying);
        // Once the confetti is running, StopFX takes effect without a further frame.
        confetti.StopFX();
        Assert.False(confetti.confettiFX.IsPlaying);
        Assert.Single(audio.Played);
    }

    [Fact]
    public void The_registry_confetti_is_thrown_up_from_the_bottom_in_every_colour()
    {
        Game.UI.UiSceneBuilder.Build();
        var confetti = ConfettiParticleUI.Instance!;
        var systems = confetti.confettiFX!.SceneObject.GetComponentsInChildren<ParticleSystem>();

        confetti.PlayFX();
        Headless.Step(3);

        Assert.Equal(4, systems.Length);
        // Every system must have particles before their velocities are checked, because the inner
        // Assert.All would pass on an empty set.
        Assert.All(systems, s => Assert.True(s.ParticleCount > 0));
        Assert.All(systems, s => Assert.All(s.Particles.ToArray(), p => Assert.True(p.Velocity.Y > 0f, "thrown upward")));
        Assert.Equal(4, systems.Select(s => s.StartColor).Distinct().Count());
    }
}
