/*
 * Checks who sees a change to a material: one renderer, or those sharing it. Reading Material
 * gives a renderer its own copy, while a MaterialPropertyBlock overrides values without making
 * one, and ResolveColor and ResolveFloat show the value that wins. The file also covers the
 * version counter, the render queue and the lists in RenderWorld that active renderers join and
 * leave.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Testing;

namespace Engine.Tests.Rendering;

public class MaterialTests
{
    /// <summary>
    /// Ids and names reach the same value: the tests write through this id and read through
    /// "_JellyMove".
    /// </summary>
    private static readonly int JellyMove = Shader.PropertyToID("_JellyMove");

    private static MeshRenderer MakeRenderer(Material shared)
    {
        var renderer = new SceneObject("Piece").AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.RoundedCube(0.2f);
        renderer.SharedMaterial = shared;
        return renderer;
    }

    [Fact]
    public void A_renderer_material_is_a_private_copy_and_changes_never_reach_the_shared_one()
    {
        using var host = new HeadlessRuntime();
        var shared = new Material("Jelly", "Jelly");
        shared.SetFloat("_Gloss", 0.8f);
        var a = MakeRenderer(shared);
        var b = MakeRenderer(shared);

        // The first read of Material makes the copy and installs it in this renderer, so from here
        // on SharedMaterial returns the copy as well. Renderer b keeps the shared one.
        var own = a.Material;
        own.SetColor("_BaseColor", Color.red);
        own.SetColor(Material.EmissionColorId, Color.white);
        own.SetVector(JellyMove, new float4(1, 2, 3, 0.08f));
        own.SetFloat("_Gloss", 0.1f);
        own.EnableKeyword("_EMISSION");

        Assert.Same(own, a.Material);
        Assert.Same(own, a.SharedMaterial);
        Assert.Equal("Jelly (Instance)", own.Name);
        Assert.Same(shared, b.SharedMaterial);
        // White is the colour of a material that was never given one.
        Assert.Equal(Color.white, shared.Color);
        Assert.False(shared.HasColor("_EmissionColor"));
        // An unset vector reads as zero instead of throwing.
        Assert.Equal(default, shared.GetVector("_JellyMove"));
        Assert.Equal(0.8f, shared.GetFloat("_Gloss"));
        Assert.False(shared.IsKeywordEnabled("_EMISSION"));
        Assert.Equal(new float4(1, 2, 3, 0.08f), a.Material.GetVector("_JellyMove"));
    }

    [Fact]
    public void A_copied_material_keeps_every_value_and_mode_and_stays_independent()
    {
        var source = new Material("Jelly")
        {
            Surface = SurfaceMode.Fade,
            Color = new Color(0.2f, 0.4f, 0.6f, 0.5f),
            MainTexture = new Texture("Textures/Dots.png"),
        };
        source.SetFloat("_Smoothness", 0.7f);
        source.EnableKeyword("_EMISSION");

        var copy = new Material(source);
        copy.SetFloat("_Smoothness", 0.1f);
        copy.DisableKeyword("_EMISSION");
        // Changing the surface also moves the render queue, as the two queue checks below show.
        copy.Surface = SurfaceMode.Opaque;

        Assert.Equal(SurfaceMode.Fade, source.Surface);
        Assert.Equal(Material.TransparentQueue, source.RenderQueue);
        Assert.Equal(Material.OpaqueQueue, copy.RenderQueue);
        Assert.Equal(0.7f, source.GetFloat("_Smoothness"));
        Assert.True(source.IsKeywordEnabled("_EMISSION"));
        Assert.Equal(source.Color, copy.Color);
        // The copy is shallow for textures: both materials refer to the same object.
        Assert.Same(source.MainTexture, copy.MainTexture);
        Assert.Equal("Jelly", copy.ShaderName);
    }

    [Fact]
    public void Keywords_switch_on_and_off_and_every_change_bumps_the_version()
    {
        var m = new Material();
        var v = m.Version;
        m.EnableKeyword("_EMISSION");
        // Enabling a keyword that is already on changes nothing, so the version rises by one, not
        // two.
        m.EnableKeyword("_EMISSION");
        Assert.Equal(v + 1, m.Version);
        Assert.Equal(["_EMISSION"], m.Keywords);

        m.SetKeyword("_ALPHATEST_ON", true);
        m.SetKeyword("_EMISSION", false);
        Assert.False(m.IsKeywordEnabled("_EMISSION"));
        Assert.True(m.IsKeywordEnabled("_ALPHATEST_ON"));
        m.DisableKeyword("_NOT_THERE");
        // One for the first enable, one for _ALPHATEST_ON and one for switching _EMISSION off.
        // Disabling an absent keyword adds none.
        Assert.Equal(v + 3, m.Version);

        m.RenderQueue = 2450;
        Assert.Equal(2450, m.RenderQueue);
        // -1 drops the explicit queue and returns to the one that follows from the surface mode.
        m.RenderQueue = -1;
        Assert.Equal(Material.OpaqueQueue, m.RenderQueue);
    }

    [Fact]
    public void A_property_block_overrides_the_material_for_one_renderer_only_and_is_copied_when_set()
    {
        using var host = new HeadlessRuntime();
        var shared = new Material();
        var a = MakeRenderer(shared);
        var b = MakeRenderer(shared);
        var block = new MaterialPropertyBlock();
        block.SetColor(Material.BaseColorId, Color.green);

        a.SetPropertyBlock(block);
        block.SetColor(Material.BaseColorId, Color.blue); // after SetPropertyBlock: not seen until set again

        Assert.Equal(Color.green, a.ResolveColor(Material.BaseColorId, Color.black));
        // Values resolve in order: block, then material, then the fallback argument. Here b has no
        // block, so the material's white wins over the black fallback.
        Assert.Equal(Color.white, b.ResolveColor(Material.BaseColorId, Color.black));
        Assert.Equal(Color.white, shared.Color);
        // Overriding through a block must not trigger the private copy that reading Material
        // makes.
        Assert.False(a.HasOwnMaterial);
        // Neither the block nor the material holds this property, so the fallback comes back.
        Assert.Equal(0.5f, a.ResolveFloat(JellyMove, 0.5f));

        var read = new MaterialPropertyBlock();
        // Fills the caller's block with the renderer's stored values: green, not the later blue.
        a.GetPropertyBlock(read);
        Assert.Equal(Color.green, read.GetColor(Material.BaseColorId));

        // Null removes the override, and the material's own colour shows again.
        a.SetPropertyBlock(null);
        Assert.False(a.HasPropertyBlock);
        Assert.Equal(Color.white, a.ResolveColor(Material.BaseColorId, Color.black));
    }

    [Fact]
    public void Active_renderers_are_listed_by_kind_and_leave_the_lists_when_deactivated_or_destroyed()
    {
        using var host = new HeadlessRuntime();
        var world = host.Runtime.GetSystem<RenderWorld>();
        var mesh = MakeRenderer(new Material());
        var text = new SceneObject("Health").AddComponent<WorldText>();
        text.Text = "12";
        var line = new SceneObject("Guide").AddComponent<LineRenderer>();

        // Renderers spans all kinds, so the mesh, the text and the line count here and again in
        // their own lists.
        Assert.Equal(3, Count(world.Renderers));
        Assert.Equal(1, Count(world.MeshRenderers));
        Assert.Equal(1, Count(world.Texts));
        Assert.Equal(1, Count(world.Lines));

        mesh.SceneObject.SetActive(false);
        SceneObject.Destroy(text.SceneObject);
        // The step lets the Destroy take effect before the lists are counted.
        host.Step();
        Assert.Equal(1, Count(world.Renderers));
        Assert.Equal(0, Count(world.MeshRenderers));
        Assert.Equal(0, Count(world.Texts));

        mesh.SceneObject.SetActive(true);
        // Reactivating puts the renderer back at once, with no step in between.
        Assert.Equal(1, Count(world.MeshRenderers));
    }

    /// <summary>
    /// Counts by enumerating, so it checks what a loop over the registry would visit.
    /// ParticleSystemTests uses it too.
    /// </summary>
    internal static int Count<T>(Registry<T> registry) where T : class
    {
        var n = 0;
        foreach (var _ in registry) n++;
        return n;
    }
}
