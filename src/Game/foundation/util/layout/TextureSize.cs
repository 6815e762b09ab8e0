/*
 * Describes a texture size by an option plus a stored width and height. The constructor chosen
 * fixes the option, and the width and height properties then decide from it whether to return the
 * stored numbers or ask the running screen.
 */
using Engine.Core;
using Engine.Mathematics;

/// <summary>
/// A texture size: one of the fixed squares, the full screen (read at each call, so it follows a
/// resize) or a custom width and height.
/// </summary>
[Serializable]
public partial class TextureSize
{
    public const string CustomSizeOptionMessage = "Custom size Bruh??? Are u kidding me??? Use the first constructor instead Bruh!!!";

    public int m_Width;
    public int m_Height;
    public TextureSizeOption m_OptionValue;

    public TextureSize(int width, int height)
    {
        m_Width = width;
        m_Height = height;
        m_OptionValue = TextureSizeOption.CustomSize;
    }

    public TextureSize(TextureSizeOption sizeOption)
    {
        switch (sizeOption)
        {
            // A custom size needs explicit numbers, which only the two-integer constructor takes.
            case TextureSizeOption.CustomSize:
                throw new ArgumentException(CustomSizeOptionMessage);
            case TextureSizeOption.TextureFullscreen:
                // These are the values at construction; in this mode the properties read the live
                // screen instead.
                m_Width = Screen.Width;
                m_Height = Screen.Height;
                break;
            default:
                // Texture512x512 has the value 512, so both sides become 512.
                m_Width = m_Height = (int)sizeOption;
                break;
        }
        m_OptionValue = sizeOption;
    }

    public int width => m_OptionValue == TextureSizeOption.TextureFullscreen ? Screen.Width : m_Width;

    public int height => m_OptionValue == TextureSizeOption.TextureFullscreen ? Screen.Height : m_Height;

    public int2 sizeAsVector2 => new(width, height);

    /// <summary>
    /// Only the full-screen option gets here, so other sizes work without a runtime.
    /// </summary>
    private static ScreenState Screen => (Runtime.Current ?? throw new InvalidOperationException("No runtime is running.")).Screen;
}
