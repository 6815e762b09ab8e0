/*
 * Checks small records and assets against the live engine objects they describe: transform and
 * rect snapshots, texture sizes, texture arrays, animator triggers and icon dictionaries. A
 * headless runtime of 540 by 960 pixels is created for each test case and disposed after it, and
 * its screen supplies the full-screen texture size. Solid and ArrayAsset prepare the input for the
 * texture array tests, where reading texture2DArray is the step that triggers the build.
 */
using Engine.Core;
using Engine.Logging;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Testing;
using Engine.UI;

namespace Game.Tests.Foundation;

public sealed class LayoutRecordTests : IDisposable
{
    private readonly HeadlessRuntime _headless = new(width: 540, height: 960);

    public void Dispose() => _headless.Dispose();

    /// <summary>
    /// Angles taken from a quaternion are wrapped by whole turns: -90 + 360 = 270 and 450 - 360 =
    /// 90. They are compared to three decimals because the trip through a quaternion is not exact.
    /// </summary>
    [Theory]
    [InlineData(0f, -90f, 0f, 0f, 270f, 0f)]
    [InlineData(-30f, 0f, 0f, 330f, 0f, 0f)]
    [InlineData(0f, 0f, 450f, 0f, 0f, 90f)]
    public void A_rotation_is_stored_as_euler_angles_from_0_up_to_360(float x, float y, float z, float ex, float ey, float ez)
    {
        var data = new TransformData(float3.Zero, Mathf.Euler(x, y, z), float3.One);

        Assert.Equal(ex, data.m_EulerAngles.X, 3);
        Assert.Equal(ey, data.m_EulerAngles.Y, 3);
        Assert.Equal(ez, data.m_EulerAngles.Z, 3);
        data.rotation = Mathf.Euler(0, -90, 0);
        Assert.Equal(270f, data.m_EulerAngles.Y, 3);
    }

    [Fact]
    public void Euler_angles_given_directly_are_kept_and_the_default_is_the_identity_pose()
    {
        // The constructor that takes a float3 stores the angles as given, so -90 and 720 survive
        // here, unlike angles that come from a quaternion.
        Assert.Equal(new float3(-90, 720, 0), new TransformData(float3.One, new float3(-90, 720, 0), float3.One).m_EulerAngles);
        var identity = TransformData.Default;
        Assert.Equal((float3.Zero, float3.Zero, float3.One), (identity.position, identity.m_EulerAngles, identity.scale));
    }

    [Fact]
    public void A_transform_is_read_in_its_own_space_or_in_the_world()
    {
        var parent = new SceneObject("parent").Transform;
        parent.Position = new float3(1, 2, 3);
        parent.LocalScale = new float3(2, 2, 2);
        var child = new SceneObject("child").Transform;
        child.SetParent(parent, false);
        child.LocalPosition = new float3(1, 0, 0);
        child.LocalScale = new float3(3, 3, 3);

        var self = new TransformData(child, Space.Self);
        var world = new TransformData(child, Space.World);

        Assert.Equal((new float3(1, 0, 0), new float3(3, 3, 3)), (self.position, self.scale));
        // The world position is the parent's position plus its scale times the local position, so
        // x is 1 + 2 * 1 = 3 while y and z stay at 2 and 3. The world scale is the product 2 * 3 =
        // 6.
        Assert.Equal((new float3(3, 2, 3), new float3(6, 6, 6)), (world.position, world.scale));
    }

    [Fact]
    public void A_rect_record_drops_z_on_an_anchored_position_write_and_its_offsets_decide_the_size()
    {
        var parent = RectTransform.Create("parent");
        parent.SizeDelta = new float2(400, 200);
        var source = RectTransform.Create("source", parent);
        source.AnchorMin = float2.Zero;
        source.AnchorMax = float2.One;
        source.OffsetMin = new float2(10, 20);
        source.OffsetMax = new float2(-30, -40);
        var data = new RectTransformData(source) { anchoredPosition3D = new float3(1, 2, 3) };

        // Writing the 2D position replaces the whole 3D value with z = 0, so the 3 set in the
        // initializer is lost.
        data.anchoredPosition = new float2(5, 6);
        Assert.Equal(new float3(5, 6, 0), data.m_AnchoredPosition3D);

        // The anchored position and size written first are overruled by the offsets written last.
        data.sizeDelta = new float2(999, 999);
        var target = RectTransform.Create("target", parent);
        target.ApplyRectTransformData(data);

        Assert.Equal(new float2(10, 20), target.OffsetMin);
        Assert.Equal(new float2(-30, -40), target.OffsetMax);
        // The anchors span the 400 by 200 parent, so the size is the parent's size plus OffsetMax
        // minus OffsetMin: 400 - 30 - 10 = 360 and 200 - 40 - 20 = 140. The 999 written to
        // sizeDelta has no effect.
        Assert.Equal(new float2(360, 140), target.Rect.Size);
    }

    [Fact]
    public void A_full_screen_size_follows_the_screen_while_fixed_sizes_keep_theirs()
    {
        var full = new TextureSize(TextureSize.TextureSizeOption.TextureFullscreen);
        var square = new TextureSize(TextureSize.TextureSizeOption.Texture512x512);
        var custom = new TextureSize(300, 200);
        Assert.Equal(new int2(540, 960), full.sizeAsVector2);

        // The full-screen size is worked out when it is read, so an object made before the resize
        // reports the new width and height.
        _headless.Runtime.Screen.Resize(720, 1280);

        Assert.Equal(720, full.width);
        Assert.Equal(1280, full.height);
        Assert.Equal(new int2(512, 512), square.sizeAsVector2);
        Assert.Equal((300, 200, TextureSize.TextureSizeOption.CustomSize), (custom.width, custom.height, custom.m_OptionValue));
        // CustomSize carries no dimensions of its own, so the constructor that takes only an
        // option rejects it. The message is compared in full, so a change to its wording breaks
        // this test.
        Assert.Equal(
            "Custom size Bruh??? Are u kidding me??? Use the first constructor instead Bruh!!!",
            Assert.ThrowsAny<Exception>(() => new TextureSize(TextureSize.TextureSizeOption.CustomSize)).Message);
    }

    private static Texture2D Solid(int size, Color32 color)
    {
        var texture = new Texture2D(size, size);
        texture.Fill(color);
        return texture;
    }

    /// <summary>
    /// The remaining settings keep the asset's defaults, and the tests rely on them: mip maps are
    /// generated and the array is published globally unless a test turns that off.
    /// </summary>
    private static TextureArraySO ArrayAsset(params Texture2D[] textures)
    {
        var asset = Engine.Assets.DataAsset.Create<TextureArraySO>("Layers");
        asset.propertyName = "_LayerTextures";
        asset.textureArray = textures.ToList();
        return asset;
    }

    [Fact]
    public void A_texture_array_is_built_once_from_its_textures_and_published_to_every_shader()
    {
        var asset = ArrayAsset(Solid(4, new Color32(255, 0, 0, 255)), Solid(4, new Color32(0, 0, 255, 255)));

        // This first read builds the array, fills in propertyID and publishes the texture, so it
        // has to come before the checks on those.
        var array = asset.texture2DArray;

        Assert.Equal((4, 4, 2), (array.Width, array.Height, array.Depth));
        // Three mip levels follow from a side of 4 pixels, halved down to 1: 4, 2, 1.
        Assert.Equal((TextureFormat.RGBA32, 3, TextureWrapMode.Clamp, FilterMode.Bilinear, 1), (array.Format, array.MipmapCount, array.WrapMode, array.FilterMode, array.AnisoLevel));
        // The second texture is still blue at the last mip level, so the smaller levels were
        // filled and not just allocated.
        Assert.Equal(new Color32(0, 0, 255, 255), array.GetPixels32(1, 2)[0]);
        Assert.Equal(Shader.PropertyToID("_LayerTextures"), asset.propertyID);
        Assert.Same(array, Shader.GetGlobalTexture("_LayerTextures"));
        Assert.Same(array, asset.texture2DArray);
        Texture2DArray converted = asset;
        Assert.Same(array, converted);
        // One upload after three reads, one of them through the implicit conversion, shows that
        // the later reads return the stored array.
        Assert.Equal(1, array.UploadCount);
    }

    [Fact]
    public void Without_global_setting_or_mip_maps_the_array_stays_private_and_single_level()
    {
        var asset = ArrayAsset(Solid(4, default));
        asset.globalSetting = false;
        asset.generateMipMaps = false;

        Assert.Equal(1, asset.texture2DArray.MipmapCount);
        Assert.Null(Shader.GetGlobalTexture("_LayerTextures"));
    }

    [Fact]
    public void A_texture_array_without_textures_logs_and_fails_and_keeps_no_array()
    {
        using var log = new CaptureSink();
        var asset = ArrayAsset();

        Assert.ThrowsAny<Exception>(() => asset.texture2DArray);
        Assert.Equal(new[] { "TextureArray need at least 1 texture." }, log.Messages(LogType.Error));

        // The failed build must leave nothing behind that counts as built, so once a texture is
        // supplied the next read builds an array of depth 1.
        asset.textureArray = new List<Texture2D> { Solid(2, default) };
        Assert.Equal(1, asset.texture2DArray.Depth);
    }

    [Fact]
    public void Textures_of_different_sizes_take_the_largest_size_and_the_smaller_one_fails_its_copy()
    {
        var asset = ArrayAsset(Solid(4, default), Solid(2, default));

        // The array takes the larger size, 4 by 4, so the 2 by 2 texture does not fit its slice
        // and the exception from the copy reaches the reader.
        Assert.Throws<ArgumentException>(() => asset.texture2DArray);
    }

    [Fact]
    public void Resetting_all_triggers_leaves_the_other_parameters()
    {
        var animator = new SceneObject("panel").AddComponent<Engine.Animation.Animator>();
        animator.AddParameter("Show", Engine.Animation.AnimatorControllerParameterType.Trigger);
        animator.AddParameter("Hide", Engine.Animation.AnimatorControllerParameterType.Trigger);
        // The Bool and the Int are given values other than their defaults below, so a reset that
        // touched them would show.
        animator.AddParameter("Open", Engine.Animation.AnimatorControllerParameterType.Bool);
        animator.AddParameter("Step", Engine.Animation.AnimatorControllerParameterType.Int);
        animator.SetTrigger("Show");
        animator.SetTrigger("Hide");
        animator.SetBool("Open", true);
        animator.SetInteger("Step", 4);

        animator.ResetAllTriggers();

        Assert.False(animator.IsTriggerSet("Show"));
        Assert.False(animator.IsTriggerSet("Hide"));
        Assert.True(animator.GetBool("Open"));
        Assert.Equal(4, animator.GetInteger("Step"));
    }

    [Fact]
    public void An_icon_dictionary_reads_and_writes_its_runtime_dictionary_without_item_events()
    {
        var icons = Engine.Assets.DataAsset.Create<EnumIconDictionarySO>();
        var events = 0;
        // One counter serves the three events, so a single raise from any of them makes the final
        // check fail.
        icons.onItemAdded += _ => events++;
        icons.onItemRemoved += _ => events++;
        icons.onValueChanged += _ => events++;
        var coin = new Sprite("coin");

        Assert.Null(icons.Get(CurrencyType.Standard));
        Assert.Equal(0, icons.count);

        icons.Set(CurrencyType.Standard, coin);
        // The second write under the same key replaces the first, so the count stays at 1.
        icons.Set(CurrencyType.Standard, coin);
        Assert.Same(coin, icons.Get(CurrencyType.Standard));
        Assert.Null(icons.Get(SFX.BubbleHit));   // the same number in another enum has no icon
        Assert.Equal(1, icons.count);
        Assert.Equal(0, events);
    }
}
