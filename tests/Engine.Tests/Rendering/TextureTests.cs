/*
 * Checks that Texture2D decodes PNG files, holds pixels set in code and converts to and from JSON
 * as a content path. PngWriter encodes known colours, Write puts the bytes in a temporary folder,
 * and the tests compare the decoded pixels with the colours that went in. PNG rows run from the
 * top while GetPixel counts y from the bottom, so comparisons over several rows flip y. xUnit
 * creates a new instance for each test case, so each case gets its own folder, removed by Dispose.
 */
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Testing;

namespace Engine.Tests.Rendering;

public sealed class TextureTests : IDisposable
{
    /// <summary>
    /// The sides differ, so swapped axes or a wrong row length would show. With these sizes red
    /// peaks at 50 * 4 + 7 = 207 and green at 90 * 2 + 3 = 183, so both fit a byte.
    /// </summary>
    private const int W = 5, H = 3;
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "jv-textures-" + Guid.NewGuid().ToString("N"));

    public TextureTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, true);

    /// <summary>The colour of the pixel <paramref name="x"/> columns right of and <paramref name="top"/> rows below the top-left corner.</summary>
    private static Color32 Expected(int x, int top) => new((byte)(50 * x + 7), (byte)(90 * top + 3), (byte)(x * top * 41 % 256), (byte)(255 - 60 * ((x + top) % 4)));

    private string Write(string name, byte[] png)
    {
        var file = Path.Combine(_folder, name);
        File.WriteAllBytes(file, png);
        return file;
    }

    /// <summary>
    /// Lays the Expected colours out as PngWriter wants them: top row first, four bytes per pixel,
    /// no padding, 5 * 3 * 4 = 60 bytes in total.
    /// </summary>
    private static byte[] Rgba8Rows()
    {
        var rows = new List<byte>();
        for (var top = 0; top < H; top++)
            for (var x = 0; x < W; x++)
            {
                var c = Expected(x, top);
                rows.AddRange([c.r, c.g, c.b, c.a]);
            }
        return rows.ToArray();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_png_reads_back_every_pixel_through_each_row_filter_with_the_bottom_row_first(int filter)
    {
        // The filter changes the stored bytes but not the picture, so the same rows must come back
        // for all five filter types.
        var texture = Texture2D.FromFile(Write("rgba.png", PngWriter.Encode(W, H, 6, 8, Rgba8Rows(), filter)));

        Assert.Equal((W, H), (texture.Width, texture.Height));
        // The name is the file name without its folder and extension.
        Assert.Equal("rgba", texture.Name);
        for (var top = 0; top < H; top++)
            for (var x = 0; x < W; x++)
                Assert.Equal(Expected(x, top), texture.GetPixel(x, H - 1 - top));
    }

    /// <summary>
    /// 16-bit samples keep their high byte, so 0x1234 becomes 0x12. A 2-bit grey is scaled by 85: 3
    /// gives 255 and 1 gives 85, and the key [0, 1] is the 16-bit value 1, which makes that second
    /// pixel transparent. In the palette case 0x10 holds index 1 and then index 0, so the second
    /// palette entry comes first.
    /// </summary>
    public static TheoryData<string, byte[], Color32, Color32> LayoutCases()
    {
        // Two pixels on one row in each layout: the first and the second decoded colour.
        var data = new TheoryData<string, byte[], Color32, Color32>
        {
            { "grey, 16 bits", PngWriter.Encode(2, 1, 0, 16, [0x80, 0xFF, 0x12, 0x34], 1), new(0x80, 0x80, 0x80, 255), new(0x12, 0x12, 0x12, 255) },
            { "grey 2 bits, keyed transparent", PngWriter.Encode(2, 1, 0, 2, [0b11_01_0000], 0, transparency: [0, 1]), new(255, 255, 255, 255), new(85, 85, 85, 0) },
            { "grey and alpha", PngWriter.Encode(2, 1, 4, 8, [10, 20, 30, 40], 4), new(10, 10, 10, 20), new(30, 30, 30, 40) },
            { "rgb", PngWriter.Encode(2, 1, 2, 8, [1, 2, 3, 4, 5, 6], 3), new(1, 2, 3, 255), new(4, 5, 6, 255) },
            { "rgba, 16 bits", PngWriter.Encode(2, 1, 6, 16, [1, 9, 2, 9, 3, 9, 4, 9, 5, 9, 6, 9, 7, 9, 8, 9], 2), new(1, 2, 3, 4), new(5, 6, 7, 8) },
            {
                "palette 4 bits with transparency",
                PngWriter.Encode(2, 1, 3, 4, [0x10], 0, palette: [9, 8, 7, 60, 70, 80], transparency: [255, 128]),
                new(60, 70, 80, 128), new(9, 8, 7, 255)
            },
        };
        return data;
    }

    [Theory]
    [MemberData(nameof(LayoutCases))]
    public void Every_colour_layout_and_bit_depth_decodes_to_eight_bit_rgba(string layout, byte[] png, Color32 first, Color32 second)
    {
        var texture = Texture2D.FromFile(Write("layout.png", png));

        // The layout name goes into the failure message together with the colour that was read.
        Assert.True(first == texture.GetPixel(0, 0), $"{layout}: {texture.GetPixel(0, 0)}");
        Assert.True(second == texture.GetPixel(1, 0), $"{layout}: {texture.GetPixel(1, 0)}");
    }

    [Fact]
    public void A_file_the_reader_cannot_decode_fails_with_its_path()
    {
        var notPng = Write("notes.png", "plain text"u8.ToArray());
        // Sets the interlace byte in an otherwise ordinary file, so the refusal must come from the
        // header.
        var interlaced = Write("interlaced.png", PngWriter.Encode(1, 1, 6, 8, [1, 2, 3, 4], 0, interlaced: true));

        Assert.Contains(notPng, Assert.Throws<InvalidDataException>(() => Texture2D.FromFile(notPng)).Message);
        Assert.Contains("interlaced", Assert.Throws<InvalidDataException>(() => Texture2D.FromFile(interlaced)).Message);
        // A missing file surfaces as an I/O error, unlike one that exists but cannot be decoded;
        // ThrowsAny also accepts derived types such as FileNotFoundException.
        Assert.ThrowsAny<IOException>(() => Texture2D.FromFile(Path.Combine(_folder, "missing.png")));
    }

    [Fact]
    public void A_texture_made_in_code_holds_its_pixels_and_refuses_points_outside_it()
    {
        var texture = new Texture2D(2, 2, "made");
        texture.SetPixel(1, 0, new Color32(1, 2, 3, 4));
        var copy = texture.GetPixels32();
        // GetPixels32 returns a copy: this write must not reach the texture, whose pixel (0, 0) is
        // still default below.
        copy[0] = new Color32(9, 9, 9, 9);

        Assert.Equal(new Color32(1, 2, 3, 4), texture.GetPixel(1, 0));
        Assert.Equal(default, texture.GetPixel(0, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => texture.GetPixel(2, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => texture.SetPixel(0, -1, default));
        // A 2x2 texture needs exactly 4 colours, so 3 are refused.
        Assert.Throws<ArgumentException>(() => texture.SetPixels32(new Color32[3]));
        Assert.Throws<ArgumentOutOfRangeException>(() => new Texture2D(0, 4));
    }

    [Fact]
    public void A_data_asset_names_a_texture_by_its_content_path()
    {
        var contentRoot = Path.Combine(_folder, "content");
        Directory.CreateDirectory(Path.Combine(contentRoot, "Textures"));
        File.WriteAllBytes(Path.Combine(contentRoot, "Textures", "dots.png"), PngWriter.Encode(W, H, 6, 8, Rgba8Rows(), 4));
        // The runtime must exist before the JSON is read, because the text holds only a relative
        // path and the content root comes from here.
        using var h = new HeadlessRuntime(contentRoot: contentRoot);

        var texture = System.Text.Json.JsonSerializer.Deserialize<Texture2D>("\"Textures/dots.png\"")!;

        Assert.Equal("Textures/dots.png", texture.Path);
        Assert.Equal(Expected(0, 0), texture.GetPixel(0, H - 1));
        // Writing gives back the same relative path, without pixels or the absolute folder.
        Assert.Equal("\"Textures/dots.png\"", System.Text.Json.JsonSerializer.Serialize(texture));
        // A path with no file behind it is reported as a JSON error rather than as an I/O error.
        Assert.Throws<System.Text.Json.JsonException>(() => System.Text.Json.JsonSerializer.Deserialize<Texture2D>("\"Textures/none.png\""));
    }
}
