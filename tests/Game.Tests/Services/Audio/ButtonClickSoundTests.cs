/*
 * Checks that buttons in a running game carry a click sound component and that a click plays its
 * configured sound at its configured volume. Both tests start a full game, click the settings
 * button and look for one-shot voices in the silent backend, which sets them apart from looping
 * music.
 */
using Engine.Audio;
using Engine.Core;
using Engine.UI;
using Game.Tests.LevelFlow;

namespace Game.Tests.Services.Audio;

public class ButtonClickSoundTests
{
    [Fact]
    public void Every_button_of_the_game_clicks_with_the_tap_sound_at_full_volume()
    {
        // With the tutorial, whose got-it buttons are buttons of the game too.
        using var game = new GameFixture(tutorial: true);
        game.WaitForLevel();
        var backend = (SilentAudioBackend)game.Runtime.GetSystem<AudioWorld>().Backend;
        // Inactive buttons are included, so those on panels that are still hidden must have the
        // component too.
        var buttons = game.Runtime.FindObjectsOfType<Button>(includeInactive: true);

        Assert.NotEmpty(buttons);
        Assert.All(buttons, b => Assert.NotNull(b.GetComponent<ButtonClickSound>()));
        game.Click(game.Runtime.FindObject("SettingsButton")!.GetComponent<Button>()!);

        var tap = Assert.Single(backend.Played, v => v.OneShot);
        Assert.Equal(("UITapButton", 1f), (tap.Clip.Name, tap.Volume));
    }

    [Theory]
    [InlineData("UIExitButton", 0.5f, "UIExitButton")]
    [InlineData("", 1f, null)]
    public void A_click_plays_the_configured_sound_and_a_reference_without_a_member_plays_nothing(string member, float volume, string? expected)
    {
        using var game = new GameFixture();
        game.WaitForLevel();
        var backend = (SilentAudioBackend)game.Runtime.GetSystem<AudioWorld>().Backend;
        var gear = game.Runtime.FindObject("SettingsButton")!;
        var click = gear.GetComponent<ButtonClickSound>()!;
        // The reference is a member name plus the qualified name of its enum type. The empty
        // member in the second row resolves to no key, so the click adds no one-shot voice.
        click.m_SoundEnum = new SoundID(member, Zentrel.Events.EventCode.QualifiedName(typeof(GeneralSFX)));
        click.m_Volumn = volume;
        var library = SoundFixture.Library("GeneralSFX.UIExitButton");
        // Puts a clip under the exact key the click looks up. The clip is named after that key, so
        // its name in the played list shows which entry was used.
        QuorvGames.Template.SoundManager.Instance!.m_GeneralSFXLibrarySO!.Library["GeneralSFX.UIExitButton"] = library.Library["GeneralSFX.UIExitButton"];

        game.Click(gear.GetComponent<Button>()!);

        var played = backend.Played.Where(v => v.OneShot).Select(v => (v.Clip.Name, v.Volume)).ToList();
        if (expected == null) Assert.Empty(played);
        else Assert.Equal(new[] { ("GeneralSFX." + expected, volume) }, played);
    }
}
