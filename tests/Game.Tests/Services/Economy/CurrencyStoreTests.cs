/*
 * Drives the currency manager and its currencies through a CurrencyFixture or, for the reload
 * case, through two runtimes that share one data folder. The balance tests seed a value,
 * subscribe, then run the operation, so their counters hold just what that operation caused. They
 * tell apart two signals: a currency's own onValueChanged and the economy events that go out
 * through GameEventHandler. The last test covers the hidden amount, which lowers the shown balance
 * but is not stored with it.
 */
using Engine.Core;
using Engine.Testing;
using Game.Tests.Variables;
using Zentrel.Events;

namespace Game.Tests.Services.Economy;

public class CurrencyStoreTests
{
    [Theory]
    [InlineData(10f, 10f, true, 0f)]      // spend all
    [InlineData(0f, 0f, true, 0f)]        // nothing from empty
    [InlineData(4f, 5f, false, 4f)]       // more than held
    [InlineData(7.5f, 2.5f, true, 5f)]
    public void A_spend_takes_the_amount_only_when_it_is_covered_and_reports_after_the_store(
        float held, float spend, bool expected, float left)
    {
        using var f = new CurrencyFixture();
        var coins = f.Currency(CurrencyType.Standard);
        // Seeding comes before the subscription below; the other way round, a non-zero seed would
        // be counted as a change.
        coins.value = held;
        var changes = 0;
        coins.onValueChanged += _ => changes++;
        // Each entry pairs the event's arguments with the balance read inside the handler, which
        // shows whether the event came before or after the store.
        var raised = new List<(object[] Args, float Seen)>();
        GameEventHandler.AddActionEvent(EconomyEventCode.ConsumeResource, args => raised.Add((args, coins.value)));

        var spent = f.Manager.Spend(CurrencyType.Standard, spend, ResourceLocation.PlayOn, "play-on");

        Assert.Equal(expected, spent);
        Assert.Equal(left, coins.value);
        // Spending 0 from 0 succeeds but leaves the balance alone, so that row expects true with
        // no change, while 10 from 10 expects one change.
        Assert.Equal(held != left ? 1 : 0, changes);
        if (!expected)
        {
            // 5 asked of 4 held is refused: the balance stays at 4 and no consume event goes out.
            Assert.Empty(raised);
            return;
        }
        var (args, seen) = Assert.Single(raised);
        Assert.Equal(new object[] { CurrencyType.Standard, spend, ResourceLocation.PlayOn, "play-on" }, args);
        Assert.Equal(left, seen);
    }

    // Logged operations raise the economy event even without a change; value listeners hear only changes.
    [Theory]
    [InlineData("Acquire", 0f, 3f, 0, 1)]
    [InlineData("Acquire", 2f, 5f, 1, 1)]
    [InlineData("AcquireWithoutLogEvent", 2f, 5f, 1, 0)]
    [InlineData("SpendWithoutLogEvent", 2f, 1f, 1, 0)]
    [InlineData("Spend", 0f, 3f, 0, 1)]
    public void Value_events_follow_changes_and_economy_events_follow_logging(
        string operation, float amount, float expected, int valueEvents, int economyEvents)
    {
        using var f = new CurrencyFixture();
        var coins = f.Currency(CurrencyType.Standard);
        // All rows start from 3, so acquiring 2 ends at 5 and spending 2 ends at 1, while an
        // amount of 0 stays at 3 and is silent on onValueChanged.
        coins.value = 3f;
        var changes = 0;
        coins.onValueChanged += _ => changes++;
        var raised = 0;
        GameEventHandler.AddActionEvent(EconomyEventCode.AcquireResource, _ => raised++);
        GameEventHandler.AddActionEvent(EconomyEventCode.ConsumeResource, _ => raised++);

        switch (operation)
        {
            case "Acquire": f.Manager.Acquire(CurrencyType.Standard, amount, ResourceLocation.None, null); break;
            case "AcquireWithoutLogEvent": f.Manager.AcquireWithoutLogEvent(CurrencyType.Standard, amount); break;
            case "Spend": f.Manager.Spend(CurrencyType.Standard, amount, ResourceLocation.None, null); break;
            case "SpendWithoutLogEvent": f.Manager.SpendWithoutLogEvent(CurrencyType.Standard, amount); break;
        }

        Assert.Equal(expected, coins.value);
        Assert.Equal(valueEvents, changes);
        Assert.Equal(economyEvents, raised);
    }

    [Theory]
    [InlineData(CurrencyType.Standard, "Currency.Standard.Balance", "coin")]
    [InlineData(CurrencyType.Premium, "Currency.Premium.Balance", "gem")]
    [InlineData(CurrencyType.Medal, "Currency.Medal.Balance", "medal")]
    [InlineData(CurrencyType.RVTicket, "Currency.RVTicket.Balance", "ticket")]
    public void Each_currency_has_its_stored_key_images_and_sprite_tag(CurrencyType type, string key, string spriteId)
    {
        using var f = new CurrencyFixture();
        var currency = f.Currency(type);

        Assert.Equal(type, currency.CurrencyType);
        Assert.Equal(key, currency.key);
        Assert.Equal("<sprite name=" + spriteId + ">", currency.SpriteTag);
        Assert.NotNull(currency.icon);
        Assert.NotNull(currency.emittedIcon);
        // A fresh currency holds 0, which covers a price of 0 but not a price of 1.
        Assert.True(f.Manager.IsAffordable(type, 0f));
        Assert.False(f.Manager.IsAffordable(type, 1f));
    }

    [Fact]
    public void The_hidden_part_is_held_in_memory_only_and_every_write_is_announced()
    {
        using var data = new TempFolder();
        // The inner block disposes the first runtime before the second opens the same folder, so
        // the reloaded balance has to come from what was stored there.
        using (var rt = new HeadlessRuntime(dataFolder: data.Path))
        {
            SceneObject.Instantiate(ServiceTemplates.CurrencyManager);
            var gems = CurrencyManager.Instance![CurrencyType.Premium]!;
            gems.value = 10f;
            var announced = 0;
            gems.OnHiddenValueChange += () => announced++;

            gems.HiddenValue = 4f;
            // Writing the same 4 again is announced too, which is why two writes give a count of
            // 2.
            gems.HiddenValue = 4f;

            Assert.Equal(2, announced);
            // 10 held less 4 hidden shows 6; value itself keeps the full 10, as the reload below
            // confirms.
            Assert.Equal(6f, gems.ShowingValue);
            rt.Step();
        }
        using var next = new HeadlessRuntime(dataFolder: data.Path);
        SceneObject.Instantiate(ServiceTemplates.CurrencyManager);
        var reloaded = CurrencyManager.Instance![CurrencyType.Premium]!;
        Assert.Equal(10f, reloaded.value);
        Assert.Equal(0f, reloaded.HiddenValue);
    }
}
