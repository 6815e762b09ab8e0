/*
 * Pins down how EventCode stores an enum value as two texts, member name and type name, and
 * resolves them back to the enum value on demand. Unset texts give null, while texts that name
 * nothing raise an argument error, so callers can tell "no event" from a broken reference.
 */
using Zentrel.Events;

namespace Game.Tests.Foundation;

public class EventCodeTests
{
    [Fact]
    public void A_code_made_from_an_enum_value_holds_its_names_and_converts_back_to_the_same_key()
    {
        var code = new EventCode(EconomyEventCode.AcquireResource);

        Assert.Equal("AcquireResource", code.m_EventCode);
        Assert.Equal("EconomyEventCode, Game", code.m_EventType);
        // The assignment runs the implicit conversion to Enum; the eventCode property must give
        // the same value.
        Enum? value = code;
        Assert.Equal(EconomyEventCode.AcquireResource, value);
        Assert.Equal((Enum)EconomyEventCode.AcquireResource, code.eventCode);
    }

    [Fact]
    public void A_namespaced_enum_round_trips_through_its_qualified_name()
    {
        var code = new EventCode("OnLoseLevel", "Zentrel.Events.LevelEventCode, Game");
        Assert.Equal(LevelEventCode.OnLoseLevel, code.eventCode);
    }

    [Theory]
    [InlineData(null, "EconomyEventCode, Game")]
    [InlineData("", "EconomyEventCode, Game")]
    [InlineData("AcquireResource", null)]
    [InlineData("AcquireResource", "")]
    public void A_code_with_an_unset_text_converts_to_absent(string? member, string? type)
    {
        var code = new EventCode { m_EventCode = member, m_EventType = type };
        Assert.Null(code.eventCode);
        // The conversion operator also receives a null reference and has to return null, not
        // throw.
        Enum? fromNull = (EventCode?)null;
        Assert.Null(fromNull);
    }

    [Theory]
    [InlineData("NoSuchMember", "EconomyEventCode, Game")]
    [InlineData("acquireresource", "EconomyEventCode, Game")]
    [InlineData("AcquireResource", "NoSuchEnum, Game")]
    public void An_unknown_type_or_member_raises_an_argument_error(string member, string type)
    {
        // Construction sits outside the assertion, so it must accept bad texts; the error belongs
        // to reading eventCode.
        var code = new EventCode(member, type);
        Assert.ThrowsAny<ArgumentException>(() => code.eventCode);
    }
}
