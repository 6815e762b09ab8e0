/*
 * Checks the exact lines that the publisher's analytics service writes for missions, the game
 * start and coin transactions. The analytics template is instantiated for each test, the level
 * data or the manager is driven, and the journal is read back as JSON. A level start writes the
 * first line, so later events are found from index 1 on or from the end. Several assertions
 * compare the order of properties, not just their presence.
 */
using System.Text.Json.Nodes;
using Engine.Core;
using QuorvGames.Analytics;

namespace Game.Tests.Services.Analytics;

public sealed class PublisherServiceTests : AnalyticsFixture
{
    public PublisherServiceTests() => SceneObject.Instantiate(ServiceTemplates.Analytics);

    private static GA_LevelData Level => GA_LevelData.Instance!;

    /// <summary>
    /// Relies on the template listing the publisher's service first; another order would make the
    /// cast throw.
    /// </summary>
    private static KestrixAnalyticServices Service => (KestrixAnalyticServices)AnalyticsManager.Instance!.services[0];

    /// <summary>
    /// Joins the property names in their stored order, so a comparison notices a moved key as well
    /// as a missing one.
    /// </summary>
    private static string Keys(JsonNode? node) => string.Join(",", node!.AsObject().Select(p => p.Key));

    [Fact]
    public void A_play_on_then_a_try_again_after_out_of_space_top_carry_that_reason_everywhere()
    {
        Level.HandleOnStartLevel(Array.Empty<object>());
        // The reason is static state that the play-on reads for itself, whereas the loss below is
        // handed it as an argument.
        GA_LevelData.FailReason = "out of space top";

        Level.HandleOnPlayOn();
        Level.HandleOnLoseLevel(GA_LevelData.FailReason);

        var (step, failed) = (Lines()[1], Lines()[2]);
        Assert.Equal("out of space top", (string)step["data"]!["fail_reason"]!);
        Assert.Equal("fail_reason,gameplay_data,economy_data,boosters_data,monetization_data", Keys(step["data"]));
        Assert.Equal("out of space top", (string)failed["data"]!["fail_reason"]!);
        // A failed mission carries its reason twice, inside the data and at the top level, and
        // both have to agree.
        Assert.Equal("out of space top", (string)failed["fail_reason"]!);
        Assert.Equal("fail_reason,gameplay_data,economy_data,boosters_data,monetization_data", Keys(failed["data"]));
        Assert.Equal("time_in_level,target_score,reached_score", Keys(failed["data"]!["gameplay_data"]));
    }

    /// <summary>
    /// The last column spells out each block as name:keys. An abandoned mission, by retry or by
    /// quitting, sends the time alone in its gameplay block, without the target and reached scores
    /// that a win adds.
    /// </summary>
    public static TheoryData<string, string, string> Ends => new()
    {
        { "win", "mission_completed", "gameplay_data:time_in_level,target_score,reached_score|economy_data:coin_balance,coin_spent|boosters_data:booster_used|monetization_data:rv_watched" },
        { "settings retry", "mission_abandoned", "gameplay_data:time_in_level|economy_data:coin_balance,coin_spent|boosters_data:booster_used|monetization_data:rv_watched" },
        { "quit", "mission_abandoned", "gameplay_data:time_in_level|economy_data:coin_balance,coin_spent|boosters_data:booster_used|monetization_data:rv_watched" },
    };

    [Theory]
    [MemberData(nameof(Ends))]
    public void A_level_end_sends_its_blocks_in_order_with_a_reward_of_five_coins(string how, string name, string blocks)
    {
        Level.HandleOnStartLevel(Array.Empty<object>());
        switch (how)
        {
            case "win": Level.HandleOnWinLevel(); break;
            case "settings retry": Level.HandleOnRestartLevel(); break;
            default: Headless.Runtime.Quit(); break;
        }

        var line = Lines()[^1];
        Assert.Equal(name, (string)line["event"]!);
        Assert.Equal(blocks, string.Join("|", line["data"]!.AsObject().Select(p => p.Key + ":" + Keys(p.Value))));
        // The reward block is the same for each of the three endings, so its presence does not
        // mean that the level was won.
        Assert.Equal("""{"name":"Virtual Currency","currencies":[{"name":"coin","type":"soft","amount":5}]}""", line["reward"]!.ToJsonString());
        Assert.Equal("main_1", (string)line["mission"]!["mission_name"]!);
    }

    [Fact]
    public void The_game_start_goes_to_the_sdk_through_its_facade()
    {
        AnalyticsManager.Instance!.GameStarted();

        Assert.Equal("""{"event":"game_started"}""", Assert.Single(Lines()).ToJsonString());
    }

    [Theory]
    [InlineData(true, "received")]
    [InlineData(false, "spent")]
    public void A_coin_transaction_carries_the_mission_block_and_uses_the_location_for_every_id(bool source, string products)
    {
        // The stored level index is one below the mission id: 6 here becomes mission 7, named
        // "main_7" in the expected line.
        Engine.Assets.Resources.Load<PPrefIntVariable>(ServiceTemplates.LevelReachedPath)!.value = 6;
        Level.HandleOnStartLevel(Array.Empty<object>());

        // The fourth argument is a marker that must not turn up in the output; both the
        // transaction id and the product id are filled from the location instead.
        if (source) Service.LogSourceEvent(CurrencyType.Premium, 25, "win_panel", "ignored", Level);
        else Service.LogSinkEvent(CurrencyType.Premium, 25, "booster_popup", "ignored", Level);

        var location = source ? "win_panel" : "booster_popup";
        // The expected text is parsed and written out again, which removes the layout's whitespace
        // but keeps the property order under test. Premium currency is still expected under the
        // name "coin" and type "soft".
        Assert.Equal(JsonNode.Parse($$"""
            {
              "event": "economy",
              "transaction": {
                "name": "coin", "type": "soft", "transaction_id": "{{location}}", "product_id": "{{location}}",
                "location": "{{location}}", "validated": false,
                "{{products}}": [ { "name": "coin", "type": "soft", "amount": 25 } ]
              },
              "data": { "mission_data": { "mission_type": "main", "mission_name": "main_7", "mission_id": 7, "mission_attempt": 1 } }
            }
            """)!.ToJsonString(), Lines()[^1].ToJsonString());
    }

    [Fact]
    public void No_facade_reaches_the_coin_transactions()
    {
        Level.HandleOnStartLevel(Array.Empty<object>());

        AnalyticsManager.Instance!.LogSourceEvent(CurrencyType.Standard, 5, "win_panel", "coin", Level);

        // The single line is the mission start, so the manager's call added nothing; the test
        // above reaches the transactions by calling the service directly.
        Assert.Single(Lines());
    }
}
