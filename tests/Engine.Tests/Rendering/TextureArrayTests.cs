/*
 * Checks texture arrays through their public surface: mip chain sizes, copying layers in, the
 * averages built by Apply, refused arguments and bytes per layer. The last test covers global
 * shader textures, which can be set and read by name or by property id and last only as long as
 * their HeadlessRuntime. Solid supplies single-colour source textures.
 */
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Testing;

namespace Engine.Tests.Rendering;

public class TextureArrayTests
{
    private static Texture2D Solid(int width, int height, Color32 color)
    {
        var texture = new Texture2D(width, height);
        texture.Fill(color);
        return texture;
    }

    [Theory]
    [InlineData(4, 4, true, 3)]
    [InlineData(5, 3, true, 3)]
    [InlineData(1, 1, true, 1)]
    [InlineData(256, 16, true, 9)]
    [InlineData(64, 64, false, 1)]
    public void The_mip_chain_halves_down_to_one_texel(int width, int height, bool mipChain, int levels)
    {
        var array = new Texture2DArray(width, height, 2, TextureFormat.RGBA32, mipChain);

        Assert.Equal(levels, array.MipmapCount);
        var smallest = Math.Max(array.MipWidth(levels - 1), array.MipHeight(levels - 1));
        Assert.Equal(mipChain ? 1 : Math.Max(width, height), smallest);
    }

    [Fact]
    public void Layers_copy_their_sources_and_the_upload_rebuilds_each_level_as_averages()
    {
        var array = new Texture2DArray(2, 2, 2, TextureFormat.RGBA32, mipChain: true);
        var checker = new Texture2D(2, 2);
        checker.SetPixel(0, 0, new Color32(200, 0, 0, 255));
        checker.SetPixel(1, 0, new Color32(0, 100, 0, 255));
        checker.SetPixel(0, 1, new Color32(0, 0, 40, 255));
        checker.SetPixel(1, 1, new Color32(0, 0, 0, 255));
        // CopyFrom takes the source first and the layer index second; Apply must follow before the
        // smaller level holds the averages.
        array.CopyFrom(checker, 0);
        array.CopyFrom(Solid(2, 2, new Color32(10, 20, 30, 40)), 1);
        checker.SetPixel(0, 0, default);   // a later change of the source does not reach the layer

        array.Apply();

        Assert.Equal(new Color32(200, 0, 0, 255), array.GetPixels32(0)[0]);
        // Level 1 is one texel, the mean of all four: red 200 / 4 = 50, green 100 / 4 = 25, blue
        // 40 / 4 = 10, while alpha stays 255.
        Assert.Equal(new Color32(50, 25, 10, 255), array.GetPixels32(0, 1)[0]);
        Assert.Equal(new Color32(10, 20, 30, 40), array.GetPixels32(1, 1)[0]);
        Assert.Equal(1, array.UploadCount);
    }

    [Fact]
    public void A_layer_of_another_size_or_index_is_refused()
    {
        var array = new Texture2DArray(4, 4, 2, TextureFormat.RGBA32, mipChain: false);

        Assert.Throws<ArgumentException>(() => array.CopyFrom(new Texture2D(2, 4), 0));
        // Two layers have indexes 0 and 1, so 2 is the first one out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => array.CopyFrom(new Texture2D(4, 4), 2));
        Assert.Throws<ArgumentOutOfRangeException>(() => new Texture2DArray(4, 4, 0, TextureFormat.RGBA32, false));
    }

    [Theory]
    [InlineData(TextureFormat.RGBA32, false, 64)]
    [InlineData(TextureFormat.RGB24, false, 48)]
    [InlineData(TextureFormat.Alpha8, true, 16 + 4 + 1)]
    public void A_layer_takes_its_format_s_bytes_for_every_level(TextureFormat format, bool mipChain, long bytes) =>
        Assert.Equal(bytes, new Texture2DArray(4, 4, 3, format, mipChain).LayerByteSize);

    [Fact]
    public void Global_textures_are_kept_by_property_id_for_the_current_world_only()
    {
        var array = new Texture2DArray(1, 1, 1, TextureFormat.RGBA32, false);
        using (new HeadlessRuntime())
        {
            Shader.SetGlobalTexture("_LayerTextures", array);
            Assert.Same(array, Shader.GetGlobalTexture(Shader.PropertyToID("_LayerTextures")));
            // Setting null clears the entry, and the name and its id reach the same slot.
            Shader.SetGlobalTexture(Shader.PropertyToID("_LayerTextures"), null);
            Assert.Null(Shader.GetGlobalTexture("_LayerTextures"));
            // Set again so that a value is present when the runtime is disposed; otherwise the
            // check in the next runtime would prove nothing.
            Shader.SetGlobalTexture("_LayerTextures", array);
        }

        using var next = new HeadlessRuntime();
        Assert.Null(Shader.GetGlobalTexture("_LayerTextures"));
    }
}
