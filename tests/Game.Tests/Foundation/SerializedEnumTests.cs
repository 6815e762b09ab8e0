/*
 * Checks SerializedEnum, which keeps an enum member as a member name and a type name and turns
 * them back into a value on use. The tests build references from values and from names, then
 * compare them through value, Equals and GetHashCode. The type argument is a marker attribute that
 * belongs to a reference's identity.
 */
using Zentrel.Events;

namespace Game.Tests.Foundation;

public class SerializedEnumTests
{
    [Fact]
    public void A_reference_built_from_a_value_converts_back_and_equals_another_built_from_it()
    {
        var a = new SerializedEnum<SoundIDAttribute>(GeneralSFX.UITapButton);
        var b = new SerializedEnum<SoundIDAttribute>("UITapButton", EventCode.QualifiedName(typeof(GeneralSFX)));

        Assert.Equal("UITapButton", a.m_EnumName);
        Assert.Equal(GeneralSFX.UITapButton, a.value);
        // The declared type forces the implicit conversion to Enum.
        Enum? converted = b;
        Assert.Equal(GeneralSFX.UITapButton, converted);
        Assert.True(a.Equals(b));
        // Equal references need equal hash codes, or the dictionary lookup below would miss the
        // entry stored under the other one.
        Assert.Equal(a.GetHashCode(), b.GetHashCode());

        var byKey = new Dictionary<SerializedEnum<SoundIDAttribute>, string> { [a] = "tap" };
        Assert.Equal("tap", byKey[b]);
    }

    [Fact]
    public void Equal_numbers_of_different_enums_or_another_marker_attribute_are_unequal()
    {
        // The members come from different enums, so equality has to take the enum type into
        // account and not the number alone.
        var coinFlip = new SerializedEnum<SoundIDAttribute>(SFX.CoinFlip);
        var fillUp = new SerializedEnum<SoundIDAttribute>(GeneralSFX.UIFillUpStandardCurrency);
        var otherMarker = new SerializedEnum<SerializeEnumAttribute>(SFX.CoinFlip);

        Assert.False(coinFlip.Equals(fillUp));
        Assert.False(coinFlip.Equals(otherMarker));
        Assert.False(coinFlip.Equals(null));
        // A bare enum value is not a reference, so it is unequal even when it is the very member
        // held.
        Assert.False(coinFlip.Equals(SFX.CoinFlip));
    }

    [Fact]
    public void Unset_references_equal_only_themselves()
    {
        var empty = new SerializedEnum<SoundIDAttribute>();
        var blank = new SerializedEnum<SoundIDAttribute>("", "");
        var set = new SerializedEnum<SoundIDAttribute>(SFX.Tap);

        Assert.Null(empty.value);
        Assert.True(empty.Equals(empty));
        // Checked in both directions, because Equals has to stay symmetric.
        Assert.False(empty.Equals(blank));
        Assert.False(blank.Equals(empty));
        Assert.False(set.Equals(blank));
        // Hashing an unset reference must not throw, and the set has to keep both entries.
        Assert.Equal(2, new HashSet<SerializedEnum<SoundIDAttribute>> { empty, blank }.Count);
    }

    [Theory]
    [InlineData("NoSuchSound", "SFX, Game")]
    [InlineData("Tap", "NoSuchEnum, Game")]
    public void A_name_that_no_longer_resolves_raises_to_the_caller(string member, string type)
    {
        // Construction accepts names that do not resolve; the failure comes later, whenever the
        // value is needed, which includes Equals and GetHashCode. Such a reference therefore
        // cannot serve as a dictionary key.
        var broken = new SerializedEnum<SoundIDAttribute>(member, type);

        Assert.ThrowsAny<ArgumentException>(() => broken.value);
        Assert.ThrowsAny<ArgumentException>(() => broken.Equals(new SerializedEnum<SoundIDAttribute>(SFX.Tap)));
        Assert.ThrowsAny<ArgumentException>(() => broken.GetHashCode());
    }

    /// <summary>
    /// The attribute is read from the enum type itself, so a further sound enum is covered only
    /// once it has a row here.
    /// </summary>
    [Theory]
    [InlineData(typeof(SFX))]
    [InlineData(typeof(GeneralSFX))]
    [InlineData(typeof(BGM))]
    [InlineData(typeof(GeneralBGM))]
    public void The_four_sound_enums_carry_the_sound_marker(Type soundEnum) =>
        Assert.True(Attribute.IsDefined(soundEnum, typeof(SoundIDAttribute)));
}
