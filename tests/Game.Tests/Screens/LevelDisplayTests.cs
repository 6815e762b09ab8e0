/*
 * Exercises the HUD pieces shown during a level: the shape counter, the progress bar, the level
 * label, the combo badge and the booster bar. The counter, combo and booster tests build one
 * widget from its builder under a new scene object, call it directly, and step simulated time past
 * its tween constants before reading scales, positions or sprites. The bar and label tests build
 * the whole UI scene and fetch their widget through UIManager; the label is then driven by events
 * alone. Combo sounds are read back from the silent audio backend, which records the clips played.
 */
using Engine.Assets;
using Engine.Audio;
using Engine.Core;
using Engine.Logging;
using Engine.Mathematics;
using Engine.UI;
using Game.UI;
using QuorvGames.Template;
using Zentrel.Events;

namespace Game.Tests.Screens;

public sealed class LevelDisplayTests : UiFixture
{
    private static float ScaleX(Transform t) => t.LocalScale.X;

    private CounterController NewCounter() => Build(() => CounterHudBuilder.CounterController(new SceneObject("Level").Transform));

    [Theory]
    [InlineData(new[] { 2 }, new[] { 1f, 0f, 0f })]
    [InlineData(new[] { 2, 1 }, new[] { 1f, 1f, 0f })]
    [InlineData(new[] { 2, 1, 0 }, new[] { 1f, 1f, 1f })]
    [InlineData(new[] { 2, 1, 0, 3 }, new[] { 0f, 0f, 0f })] // the refill folds them all
    [InlineData(new[] { 3 }, new[] { 0f, 0f, 0f })]          // no drop: nothing pops
    public void Each_placed_shape_pops_the_next_arrow_and_a_refill_folds_them(int[] dockCounts, float[] scales)
    {
        var counter = NewCounter();
        Assert.All(counter.arrows, a => Assert.Equal(0f, ScaleX(a)));

        foreach (var count in dockCounts)
        {
            counter.UpdateArrows(count);
            // This wait covers the slowest case: on a refill the third arrow starts two staggers
            // late and then needs its own ArrowSeconds to fold.
            StepPast(CounterController.ArrowSeconds + CounterController.RefillStagger * 2);
        }

        Assert.Equal(scales, counter.arrows.Select(ScaleX).ToArray());
        Assert.Equal(dockCounts[^1], counter.bubbleCount);
    }

    [Fact]
    public void A_refill_folds_the_arrows_one_after_another()
    {
        var counter = NewCounter();
        // No time passes between the three drops, so the three pops overlap and a single
        // ArrowSeconds wait brings all the arrows to full size.
        foreach (var count in new[] { 2, 1, 0 }) counter.UpdateArrows(count);
        StepPast(CounterController.ArrowSeconds);

        counter.UpdateArrows(3);
        // Stopping 0.02 s after the first arrow has folded catches the others midway: with a 0.1 s
        // stagger the second still has 0.08 s to go and the third 0.18 s, hence the rising scales
        // below.
        Headless.StepSeconds(CounterController.ArrowSeconds + 0.02f);

        Assert.Equal(0f, ScaleX(counter.arrows[0]));
        Assert.True(ScaleX(counter.arrows[1]) > 0f, "the second arrow starts 0.1 s later");
        Assert.True(ScaleX(counter.arrows[2]) > ScaleX(counter.arrows[1]), "the third starts later still");
    }

    [Fact]
    public void The_opening_unfolds_the_frame_then_pops_the_display_arrows_in_turn()
    {
        var counter = NewCounter();
        // One frame in, the opening is still inside OpeningDelay, so the frame and its arrows must
        // still be folded.
        Headless.Step();
        Assert.Equal(0f, ScaleX(counter.animationPivot!));
        Assert.All(counter.displayArrows, a => Assert.Equal(0f, ScaleX(a)));

        StepPast(CounterController.OpeningDelay + CounterController.OpeningStep);
        Assert.Equal(1f, ScaleX(counter.animationPivot!));
        // Three more OpeningSteps leave room for the arrows to pop in turn. The end state is
        // checked here, not the order in which they got there.
        StepPast(CounterController.OpeningStep * 3);

        Assert.All(counter.displayArrows, a => Assert.Equal(1f, ScaleX(a)));
    }

    [Fact]
    public void Every_board_width_the_levels_use_has_a_counter_position()
    {
        // The widths come from the real level list, so adding a level with a new board width fails
        // here until CounterXPositions gets an entry for it. Without one, PlaceFor logs an error
        // and leaves the counter where it was.
        var widths = LevelContent.LoadLevelList().LevelSOLs.Select(l => l.targetSize.x).Distinct().ToList();

        // Assert.All passes on an empty list, so this line keeps the next one from succeeding
        // without checking anything.
        Assert.NotEmpty(widths);
        Assert.All(widths, w => Assert.True(CounterHudBuilder.CounterXPositions.ContainsKey(w), $"no position for width {w}"));
    }

    [Fact]
    public void The_freeze_counter_frame_sits_on_its_own_level_type_picture()
    {
        var counter = NewCounter();

        Assert.Equal("CounterBarNormal", counter.freezeCounterUI!.counterImage!.Sprite!.Name);
        Assert.NotNull(counter.freezeCounterUI.levelTypeDefinerSO!.GetLevelDefineByLevelType(LevelType.Boss));
    }

    /// <summary>
    /// A normal level hides the icons and puts the caption at x 1; Coin and Boss levels show them
    /// and move the caption to 12.5.
    /// </summary>
    [Theory]
    [InlineData(LevelType.Normal, "ProgressBarNormal", false, 1f)]
    [InlineData(LevelType.Coin, "ProgressBarCoin", true, 12.5f)]
    [InlineData(LevelType.Boss, "ProgressBarBoss", true, 12.5f)]
    public void The_bar_is_dressed_for_the_level_type(LevelType type, string frame, bool icons, float captionX)
    {
        UiSceneBuilder.Build();
        var bar = ((IngamePanel)UIManager.Instance.GetPanel(IngamePanel.Id)).ProgressBarUI!;
        // The height is read before dressing because Dress may change the caption's x but must
        // leave its y as the scene built it.
        var captionY = bar.levelTextRT!.AnchoredPosition.Y;

        bar.Dress(type);

        Assert.Equal(frame, bar.progressImage!.Sprite!.Name);
        Assert.All(bar.levelIcon, i => Assert.Equal(icons, i.SceneObject.ActiveSelf));
        // The sprite name is made from the enum member, so LevelType.Coin expects "LevelIconCoin";
        // renaming either side breaks the match. Hidden icons on a normal level are not checked
        // for a sprite.
        if (icons) Assert.All(bar.levelIcon, i => Assert.Equal("LevelIcon" + type, i.Sprite!.Name));
        Assert.Equal(new float2(captionX, captionY), bar.levelTextRT.AnchoredPosition);
    }

    [Fact]
    public void The_level_label_hides_for_the_intro_and_pops_back_after_it()
    {
        UiSceneBuilder.Build();
        var label = ((IngamePanel)UIManager.Instance.GetPanel(IngamePanel.Id)).LevelUI!;

        // The intro events are raised by hand, with no level running. The label must be at zero at
        // once, before any frame is stepped.
        GameEventHandler.Invoke(LevelIntroPanelEventCode.OnStartLevelIntro, Array.Empty<object>());
        Assert.Equal(float3.Zero, label.Transform.LocalScale);

        GameEventHandler.Invoke(LevelIntroPanelEventCode.OnFinishLevelIntro, Array.Empty<object>());
        Headless.StepSeconds(LevelUI.PopInSeconds - 0.05f);
        // Testing for "not one" rather than "below one" holds whether the pop is under or over
        // full size at this moment.
        Assert.NotEqual(float3.One, label.Transform.LocalScale);
        StepPast(0.05f);
        Assert.Equal(float3.One, label.Transform.LocalScale);
    }

    /// <summary>
    /// Gives a combo badge together with the backend that records its sounds. The SoundManager and
    /// its library are built first, in a Build of their own, and the badge after them. The cast
    /// throws if the fixture's audio world runs on another backend.
    /// </summary>
    private (ComboUI combo, SilentAudioBackend audio) ComboWithSound()
    {
        var audio = (SilentAudioBackend)Headless.Runtime.GetSystem<AudioWorld>().Backend;
        Build(() =>
        {
            var root = new SceneObject("SoundManager");
            var manager = root.AddComponent<SoundManager>();
            manager.m_SFXAudioSource = root.AddComponent<AudioSource>();
            var library = DataAsset.Create<SoundLibrarySO>();
            // Each key is also the clip's name, so the played clips can be compared directly with
            // library keys. The clips are silent and about 10 ms long (220 samples at 22050 Hz).
            foreach (var key in new[] { "SFX.Combo1", "SFX.Combo2", "SFX.Combo3" })
                library.Library[key] = AudioClip.Create(key, new float[220], 1, 22050);
            manager.m_GeneralSFXLibrarySO = library;
            return manager;
        });
        return (Build(() => LevelHudBuilder.ComboUI(new SceneObject("Level").Transform)), audio);
    }

    [Fact]
    public void The_combo_sounds_take_turns_so_a_combo_of_one_sounds_the_second()
    {
        var (combo, audio) = ComboWithSound();

        // Counts 1, 2 and 3 are expected to sound Combo2, Combo3 and Combo1: the choice runs one
        // ahead of the count and wraps after the third clip.
        foreach (var count in new[] { 1, 2, 3 })
        {
            combo.ShowCombo(count);
            Headless.Step(2);
        }

        Assert.Equal(new[] { "SFX.Combo2", "SFX.Combo3", "SFX.Combo1" }, audio.Played.Select(p => p.Clip.Name));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void At_the_level_end_the_badge_shrinks_away_and_its_pending_badge_out_never_plays(bool isWin)
    {
        var (combo, _) = ComboWithSound();
        combo.ShowCombo(2);
        StepPast(LevelHudBuilder.BadgeInSeconds);
        var box = combo.comboBox!.Transform;
        Assert.Equal(float3.One, box.LocalScale);

        // The badge is at full size here with its badge-out still pending, so the end-of-level
        // shrink has to take over from it.
        combo.OnEndLevel(isWin);
        Headless.StepSeconds(ComboUI.ShrinkSeconds - 0.05f);
        Assert.True(box.LocalScale.X is > 0f and < 1f, "still shrinking");
        // Waiting a whole showDuration goes past the moment when the pending badge-out would have
        // begun; a scale of exactly zero shows that it did not disturb the shrink.
        StepPast(combo.showDuration);

        Assert.Equal(0f, box.LocalScale.X);
        // The badge stays usable after a level end: a new combo still sets its number picture.
        combo.ShowCombo(1);
        Assert.Equal("x1", combo.numberImage!.Sprite!.GlyphText);
    }

    [Fact]
    public void A_level_ending_while_the_badge_scales_in_still_leaves_it_shrunk()
    {
        var (combo, _) = ComboWithSound();
        combo.ShowCombo(1);
        Headless.Step(3);

        combo.OnEndLevel(false);
        // The wait adds both durations, so a scale-in left running would have had time to finish
        // and bring the badge back to full size.
        StepPast(LevelHudBuilder.BadgeInSeconds + ComboUI.ShrinkSeconds);

        Assert.Equal(0f, combo.comboBox!.Transform.LocalScale.X);
    }

    [Fact]
    public void The_booster_bar_waits_below_the_screen_and_slides_up_when_shown()
    {
        var panel = Build(() => LevelHudBuilder.BoosterPanel(new SceneObject("Level").Transform));
        var group = (RectTransform)panel.boosterGroupAmin!.Transform;
        Headless.Step();
        // The hidden position is tested as a bound, more than one bar height below zero, so the
        // exact parking spot may change without breaking this.
        Assert.True(group.AnchoredPosition.Y < -LevelHudBuilder.BarSize.Y, "hidden below the screen");

        panel.Show();
        StepPast(LevelHudBuilder.BarSlideSeconds);
        Assert.Equal(LevelHudBuilder.BarRestY, group.AnchoredPosition.Y, 3);

        panel.Hide();
        StepPast(LevelHudBuilder.BarSlideSeconds);
        Assert.True(group.AnchoredPosition.Y < -LevelHudBuilder.BarSize.Y, "back below the screen");
    }

    [Fact]
    public void A_board_width_without_a_counter_position_logs_an_error_and_keeps_x()
    {
        var counter = NewCounter();
        // Dropping width 4 creates the missing case, while width 5 stays in the table to show that
        // a later call with a known width still places the counter.
        counter.counterXPositions.Remove(4);
        var before = counter.counterGroup!.AnchoredPosition;
        // The sink must be open before PlaceFor runs, or the error would not be captured.
        using var capture = new CaptureSink();

        counter.PlaceFor(4);

        Assert.Equal(before, counter.counterGroup.AnchoredPosition);
        Assert.Contains(capture.Messages(LogType.Error), m => m.Contains("width 4"));
        counter.PlaceFor(5);
        // The table supplies x alone; y must remain what it was before either call.
        Assert.Equal(new float2(CounterHudBuilder.CounterXPositions[5], before.Y), counter.counterGroup.AnchoredPosition);
    }
}
