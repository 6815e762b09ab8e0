/*
 * Checks that BoosterPanel plays its group animation forwards on Show and backwards on Hide, and
 * that EZAnimBase itself calls no completion callback.
 */
namespace Game.Tests.Screens;

public sealed class BoosterPanelTests : UiFixture
{
    [Fact]
    public void The_bar_slides_in_forwards_and_out_backwards()
    {
        var panel = Build(() =>
        {
            var p = Add<BoosterPanel>("BoosterPanel");
            p.boosterGroupAmin = p.SceneObject.AddComponent<RecordingAnim>();
            return p;
        });
        var anim = (RecordingAnim)panel.boosterGroupAmin!;

        panel.Show();
        panel.Hide();
        // Hide does not check whether the bar is already out: the second call plays the inverse
        // animation again, giving 2.
        panel.Hide();

        Assert.Equal(1, anim.Plays);
        Assert.Equal(2, anim.InversePlays);
    }

    [Fact]
    public void The_base_animation_never_completes()
    {
        var anim = Add<EZAnimBase>("Anim");
        var completed = false;

        anim.Play(() => completed = true);
        anim.InversePlay(() => completed = true);

        Assert.False(completed);
    }
}
