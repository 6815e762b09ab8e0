/*
 * Checks that the currency manager credits a balance, saves it and announces it, and that the
 * standard currency is backed by a stored variable. Each test starts a headless runtime and
 * instantiates the manager's template, after which CurrencyManager.Instance is available. The
 * credit test adds a temporary data folder so that it can read the saved settings back from disk.
 */
using Engine.Core;
using Engine.Logging;
using Engine.Settings;
using Engine.Testing;
using Game.Tests.Variables;
using Zentrel.Events;

namespace Game.Tests.Services;

public class CurrencyManagerTests
{
    /// <summary>
    /// A credit of 0 still raises the economy event but no value change. A negative amount is added
    /// as it is, so 0 and -3 give -3 with no floor at zero.
    /// </summary>
    [Theory]
    [InlineData(10f, 5f, 15f, 1)]
    [InlineData(10f, 2.5f, 12.5f, 1)]
    [InlineData(10f, 0f, 10f, 0)]
    [InlineData(0f, -3f, -3f, 1)]
    public void Acquire_adds_to_the_stored_balance_and_raises_the_economy_event_after_the_store(
        float start, float amount, float expected, int valueChanges)
    {
        using var data = new TempFolder();
        using var rt = new HeadlessRuntime(dataFolder: data.Path);
        SceneObject.Instantiate(ServiceTemplates.CurrencyManager);
        var currency = CurrencyManager.Instance![CurrencyType.Standard]!;
        // The starting balance is set before the handler is attached, so it is not counted as a
        // change.
        currency.value = start;
        var changes = 0;
        currency.onValueChanged += _ => changes++;
        var raised = new List<(object[] Args, float BalanceSeen)>();
        // The handler reads the balance at the moment of the event. Seeing the new sum there
        // proves that the store comes first.
        GameEventHandler.AddActionEvent(EconomyEventCode.AcquireResource, args => raised.Add((args, currency.value)));

        CurrencyManager.Instance.Acquire(CurrencyType.Standard, amount, ResourceLocation.None, null);
        rt.Step();

        Assert.Equal(expected, currency.value);
        // Opening the settings from the folder checks what has been written after one frame, not
        // just the value in memory.
        Assert.Equal(expected, StoredSettings.Open(data.Path).GetFloat("Currency.Standard.Balance"));
        Assert.Equal(valueChanges, changes);
        var (args, seen) = Assert.Single(raised);
        Assert.Equal(new object?[] { CurrencyType.Standard, amount, ResourceLocation.None, null }, args);
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void A_credit_of_a_currency_without_an_asset_is_reported_and_raises_nothing()
    {
        using var rt = new HeadlessRuntime();
        SceneObject.Instantiate(ServiceTemplates.CurrencyManager);
        // Removing the entry makes the lookup for this currency return null, which is the case
        // under test.
        CurrencyManager.Instance!.GetCurrencyDictionarySO()!.Remove(CurrencyType.Premium);
        var raised = 0;
        GameEventHandler.AddActionEvent(EconomyEventCode.AcquireResource, _ => raised++);
        using var log = new CaptureSink();

        CurrencyManager.Instance!.Acquire(CurrencyType.Premium, 4f, ResourceLocation.None, "gem");

        Assert.Null(CurrencyManager.Instance.GetCurrencySO(CurrencyType.Premium));
        Assert.Equal(0, raised);
        Assert.Single(log.Messages(LogType.Error));
    }

    [Fact]
    public void The_standard_currency_asset_is_the_stored_balance_variable()
    {
        using var rt = new HeadlessRuntime();
        SceneObject.Instantiate(ServiceTemplates.CurrencyManager);
        var standard = CurrencyManager.Instance![CurrencyType.Standard]!;

        Assert.Same(Engine.Assets.Resources.Load<PPrefFloatVariable>("Variables/CurrencyStandard"), standard);
        Assert.Equal(CurrencyType.Standard, standard.CurrencyType);
        Assert.Equal("Currency.Standard.Balance", standard.key);
        // Loading the asset and reading its fields must not write a balance under its key.
        Assert.False(Prefs.HasKey(standard.key));
    }
}
