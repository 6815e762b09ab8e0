/*
 * Gathers shared names and numbers in nested classes. Shader ids and layer numbers are looked up
 * in the engine once and then kept, whereas tags, numbers and texts are compile-time constants,
 * copied into the code that uses them.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

/// <summary>Named constants: shader property ids, layer numbers, tags, sentinel numbers and texts, one colour.</summary>
public static class Const
{
    /// <summary>Ids resolved once, when the class is first used.</summary>
    public static class ShaderProperty
    {
        /// <summary>
        /// Known only at run time, so these ids cannot serve as case labels or default arguments.
        /// </summary>
        public static readonly int MainColor_ID = Shader.PropertyToID("_Color");
        public static readonly int TintColor_ID = Shader.PropertyToID("_Tint");
        public static readonly int EmissionColor_ID = Shader.PropertyToID("_EmissionColor");
        public static readonly int MainTexture_ID = Shader.PropertyToID("_MainTex");
        public static readonly int MaskTexture_ID = Shader.PropertyToID("_MaskTex");
        public static readonly int SecondTexture_ID = Shader.PropertyToID("_SecondTex");
        public static readonly int EmissionTexture_ID = Shader.PropertyToID("_EmissionMap");
        public static readonly int NormalTexture_ID = Shader.PropertyToID("_BumpMap");
    }

    /// <summary>Layer numbers resolved once from their names; -1 for a name the project lacks.</summary>
    public static class EngineLayerMask
    {
        /// <summary>
        /// These are layer indexes, not bit masks: layer 5 needs 1 &lt;&lt; 5 = 32 to be used as a
        /// mask. Rule out -1 before shifting, because C# evaluates 1 &lt;&lt; -1 as 1 &lt;&lt; 31
        /// and selects bit 31.
        /// </summary>
        public static readonly int Default = Layers.NameToLayer("Default");
        public static readonly int UI = Layers.NameToLayer("UI");
        public static readonly int IgnoreRaycast = Layers.NameToLayer("Ignore Raycast");
        public static readonly int Player = Layers.NameToLayer("Player");
        public static readonly int RenderTextureTarget = Layers.NameToLayer("RenderTextureTarget");
        public static readonly int Character = Layers.NameToLayer("Character");
    }

    public static class EngineTag
    {
        /// <summary>
        /// The text is "Untagged", unlike the default layer, whose name is "Default".
        /// </summary>
        public const string Default = "Untagged";
        public const string Player = "Player";
        public const string MainCamera = "MainCamera";
        public const string Character = "Character";
    }

    public static class IntValue
    {
        /// <summary>
        /// Matches the -1 that a failed layer lookup gives and the index FindClosest reports for an
        /// empty list.
        /// </summary>
        public const int Invalid = -1;
        public const int Zero = 0;
        public const int One = 1;
    }

    public static class FloatValue
    {
        /// <summary>
        /// Like its neighbours, exactly representable in binary, so comparing an assigned copy with
        /// == is reliable.
        /// </summary>
        public const float Invalid = -1.0f;
        public const float ZeroF = 0.0f;
        public const float Half = 0.5f;
        public const float OneF = 1.0f;
    }

    public static class StringValue
    {
        public const string NonAvailable = "N/A";
        /// <summary>
        /// The braces are literal characters, to be replaced as text; string.Format would throw on
        /// them, since value is not a numeric index.
        /// </summary>
        public const string PlaceholderValue = "{value}";
    }

    public static class ColorValue
    {
        public static readonly Color DefaultHSVColor = new(0.5f, 0.25f, 0.25f, 0.5f);
    }
}
