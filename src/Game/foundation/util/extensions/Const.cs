using Engine.Mathematics;

/// <summary>Named constants: tags, sentinel numbers and texts, one colour.</summary>
public static class Const
{
    public static class EngineTag
    {
        public const string Default = "Untagged";
        public const string Player = "Player";
        public const string MainCamera = "MainCamera";
        public const string Character = "Character";
    }

    public static class IntValue
    {
        public const int Invalid = -1;
        public const int Zero = 0;
        public const int One = 1;
    }

    public static class FloatValue
    {
        public const float Invalid = -1.0f;
        public const float ZeroF = 0.0f;
        public const float Half = 0.5f;
        public const float OneF = 1.0f;
    }

    public static class StringValue
    {
        public const string NonAvailable = "N/A";
        public const string PlaceholderValue = "{value}";
    }

    public static class ColorValue
    {
        public static readonly Color DefaultHSVColor = new(0.5f, 0.25f, 0.25f, 0.5f);
    }
}
