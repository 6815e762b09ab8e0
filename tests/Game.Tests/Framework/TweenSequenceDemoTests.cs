/*
 * Boots the tween sequence demo and follows its coin label up, down and up again, which proves
 * that the sequence repeats. Each wait has a step limit, so a stalled sequence fails instead of
 * hanging.
 */
using Engine.Testing;
using Engine.UI;
using Game.Scenes;

namespace Game.Tests.Framework;

public sealed class TweenSequenceDemoTests : IDisposable
{
    private readonly HeadlessRuntime _headless = new();

    public void Dispose() => _headless.Dispose();

    [Fact]
    public void The_demo_counts_up_with_its_last_group_then_back_down_inversely()
    {
        GameBoot.Start(_headless.Runtime, TweenSequenceDemoBuilder.SceneName);
        var coins = Engine.Core.SceneObject.Find("Coins")!.GetComponent<Text>()!;
        Assert.Equal("0 coins", coins.Value);

        Assert.True(_headless.StepUntil(() => coins.Value == "1,250 coins", 200));
        Assert.True(_headless.StepUntil(() => coins.Value == "0 coins", 300));
        Assert.True(_headless.StepUntil(() => coins.Value == "1,250 coins", 300));
    }
}
