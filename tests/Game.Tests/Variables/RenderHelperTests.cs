/*
 * Checks the random, mesh, material, particle and constant helpers used for rendering. Random
 * tests swap the global Rng.Source for a ScriptedReals, which makes each draw predictable and is
 * put back on dispose. Mesh tests start from the small Triangle mesh and work out expected
 * vertices by hand, while the material tests share BuildSetter, which instantiates a prefab and
 * reads results back from the renderer's property block. Tests that touch scene objects keep a
 * HeadlessRuntime open for their duration.
 */
using Engine.Core;
using Engine.Logging;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Testing;
using Zentrel.Helpers;
using Zentrel.Optimizations;
using static Zentrel.Optimizations.MaterialPropertySetter;

namespace Game.Tests.Variables;

public class RenderHelperTests
{
    /// <summary>Answers each real draw with min + t × (max − min) for the next scripted t; records every range.</summary>
    private sealed class ScriptedReals : IRandomSource, IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so this captures the old source
        /// before it is replaced.
        /// </summary>
        private readonly IRandomSource _previous = Rng.Source;
        private readonly float[] _script;
        private int _next;

        public ScriptedReals(params float[] script)
        {
            _script = script;
            Rng.Source = this;
        }

        public List<(float Min, float Max)> Draws { get; } = new();

        /// <summary>
        /// An integer draw would bypass the script and the record, so it fails the test at once.
        /// </summary>
        public int Range(int minInclusive, int maxExclusive) => throw new InvalidOperationException("no integer draws expected");

        public float Range(float minInclusive, float maxInclusive)
        {
            Draws.Add((minInclusive, maxInclusive));
            // The script wraps round when it runs out, which lets one value such as 0.5 serve any
            // number of draws.
            var t = _script[_next++ % _script.Length];
            return minInclusive + t * (maxInclusive - minInclusive);
        }

        public void Dispose() => Rng.Source = _previous;
    }

    /// <summary>
    /// Centre (1, 2, 3) with half extents (2, 0.5, 1): x runs from −1 to 3, y from 1.5 to 2.5, z
    /// from 2 to 4.
    /// </summary>
    private static readonly Bounds Box = new(new float3(1, 2, 3), new float3(2, 0.5f, 1));

    [Fact]
    public void A_point_by_box_is_the_centre_plus_one_opposite_draw_per_half_extent()
    {
        using var rng = new ScriptedReals(0f, 1f, 0.5f);

        var p = RandomHelper.RandonPositionByBounds(Box);

        // The draws are −2, 0.5 and 0, added to the centre: 1 − 2 = −1, 2 + 0.5 = 2.5 and 3 + 0 =
        // 3.
        Assert.Equal(new float3(-1, 2.5f, 3), p);
        Assert.Equal(new[] { (-2f, 2f), (-0.5f, 0.5f), (-1f, 1f) }, rng.Draws);
    }

    [Fact]
    public void Points_by_box_stay_inside_it_for_any_draws()
    {
        // Ten values against three draws per point: the script shifts by one axis each round, so
        // within ten points every axis has met every value, including both ends of the range.
        // Points on a face must count as inside.
        using var rng = new ScriptedReals(0f, 1f, 0.5f, 0.999f, 0.001f, 0.25f, 1f, 1f, 0f, 0.75f);
        for (var i = 0; i < 40; i++)
        {
            var p = RandomHelper.RandonPositionByBounds(Box);
            Assert.True(Box.Contains(p), $"{p} left the box");
        }
    }

    /// <summary>
    /// Each candidate costs three draws. Index −1 never matches, so the search gives up after 101
    /// candidates, 303 draws; index 2 accepts the third candidate, 9 draws.
    /// </summary>
    [Theory]
    [InlineData(-1, 303)]
    [InlineData(2, 9)]
    public void A_point_by_box_with_a_test_is_redrawn_up_to_the_bound(int passOnCandidate, int draws)
    {
        using var rng = new ScriptedReals(0.5f);
        var candidates = 0;

        RandomHelper.RandonPositionByBounds(Box, _ => candidates++ == passOnCandidate);

        Assert.Equal(draws, rng.Draws.Count);
    }

    [Fact]
    public void A_particle_range_draws_once_between_its_constants()
    {
        using var rng = new ScriptedReals(0.25f);

        // 2 + 0.25 × (6 − 2) = 3.
        Assert.Equal(3f, RandomHelper.RandomRange(new ParticleRange(2f, 6f)));
        Assert.Equal(new[] { (2f, 6f) }, rng.Draws);
    }

    private static Mesh Triangle(string name) => new(name)
    {
        Vertices = [float3.Zero, float3.UnitX, float3.UnitY],
        Normals = [-float3.UnitZ, -float3.UnitZ, -float3.UnitZ],
        Uv = [float2.Zero, float2.UnitX, float2.UnitY],
        Indices = [0, 1, 2],
    };

    [Fact]
    public void An_inverted_mesh_faces_the_other_way_and_leaves_the_original_alone()
    {
        var origin = Triangle("tri");

        var inverted = MeshHelper.CreateInvertedMesh(origin);

        Assert.Equal(origin.Vertices, inverted.Vertices);
        Assert.Equal(origin.Uv, inverted.Uv);
        Assert.All(inverted.Normals, n => Assert.Equal(float3.UnitZ, n));
        // Reversing the index order flips the winding, which has to go together with the negated
        // normals for the surface to face the other way.
        Assert.Equal(new[] { 2, 1, 0 }, inverted.Indices);
        Assert.Equal(new[] { 0, 1, 2 }, origin.Indices);
        Assert.All(origin.Normals, n => Assert.Equal(-float3.UnitZ, n));
    }

    [Fact]
    public void Combining_fewer_than_two_meshes_logs_and_gives_nothing()
    {
        using var log = new CaptureSink();

        // The casts on null here and below pick the overload: a tuple with an optional matrix,
        // then an array of renderers. Each call logs one error.
        Assert.Null(MeshHelper.CombineMeshes([(Triangle("one"), (Matrix4x4?)null)]));
        Assert.Null(MeshHelper.CombineMeshes((MeshRenderer[]?)null));

        Assert.Equal(new[] { "Meshes length need to greater than 2!!!", "Meshes length need to greater than 2!!!" }, log.Messages(LogType.Error));
    }

    [Fact]
    public void Combining_meshes_places_each_by_its_matrix()
    {
        // A null matrix leaves the vertices where they are, so only the second triangle moves.
        var combined = MeshHelper.CombineMeshes([
            (Triangle("a"), null),
            (Triangle("b"), Matrix4x4.CreateTranslation(10, 0, 0)),
        ])!;

        combined.Validate();
        Assert.Equal(6, combined.VertexCount);
        // The second mesh's indices are raised by 3, the vertex count of the first, so they point
        // at its own vertices in the merged list.
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5 }, combined.Indices);
        // Vertex 4 is the second triangle's (1, 0, 0) moved by 10 along x. The normal checked next
        // must ignore the translation.
        Assert.Equal(new float3(11, 0, 0), combined.Vertices[4]);
        Assert.Equal(-float3.UnitZ, combined.Normals[5]);
    }

    [Fact]
    public void Combining_renderers_places_each_mesh_in_the_world()
    {
        using var h = new HeadlessRuntime();
        MeshRenderer Renderer(float3 position, float scale)
        {
            var obj = new SceneObject("piece");
            obj.Transform.Position = position;
            obj.Transform.LocalScale = new float3(scale);
            var r = obj.AddComponent<MeshRenderer>();
            r.Mesh = Triangle("tri");
            return r;
        }

        var combined = MeshHelper.CombineMeshes([Renderer(new float3(0, 5, 0), 1f), Renderer(new float3(-3, 0, 0), 2f)])!;

        // Vertex 2 is (0, 1, 0) raised by 5. Vertex 4 is (1, 0, 0) doubled by the scale and then
        // moved by −3, giving −1.
        Assert.Equal(new float3(0, 6, 0), combined.Vertices[2]);
        Assert.Equal(new float3(-1, 0, 0), combined.Vertices[4]);
        // The normal keeps unit length even though its renderer is scaled by 2.
        Assert.Equal(-float3.UnitZ, combined.Normals[4]);
    }

    private static readonly int Tint = Shader.PropertyToID("_Tint");
    private static readonly int Glow = Shader.PropertyToID("_Glow");

    /// <summary>
    /// The overrides are listed inside the prefab callback, so they are already in place when
    /// Instantiate creates the object whose setter is returned.
    /// </summary>
    private static MaterialPropertySetter BuildSetter()
    {
        var prefab = new Prefab("jelly", obj =>
        {
            obj.AddComponent<MeshRenderer>().Mesh = Mesh.Cube;
            var setter = obj.AddComponent<MaterialPropertySetter>();
            setter.m_MaterialProperties.Add(new MaterialProperty(ShaderPropertyType.Color) { propertyName = "_Tint", colorValue = Color.red });
            setter.m_MaterialProperties.Add(new MaterialProperty(ShaderPropertyType.Range) { propertyName = "_Glow", floatValue = 0.5f });
            setter.m_MaterialProperties.Add(new MaterialProperty(ShaderPropertyType.Int) { propertyName = "_Steps", floatValue = 3f });
        });
        return SceneObject.Instantiate(prefab).GetComponent<MaterialPropertySetter>()!;
    }

    [Fact]
    public void The_setter_writes_its_listed_overrides_when_created()
    {
        using var h = new HeadlessRuntime();
        var setter = BuildSetter();
        var block = setter.meshRenderer!.PropertyBlock!;

        // The entries were built from names alone, so matching ids show that the setter resolved
        // them itself.
        Assert.Equal(new[] { Tint, Glow, Shader.PropertyToID("_Steps") }, setter.m_MaterialProperties.Select(p => p.propertyID));
        Assert.Equal(Color.red, block.GetColor(Tint));
        Assert.Equal(0.5f, block.GetFloat(Glow));
        // An Int entry stays in the list but puts no float into the block.
        Assert.False(block.TryGetFloat(Shader.PropertyToID("_Steps"), out _));
    }

    [Fact]
    public void Updating_a_property_twice_keeps_one_entry_for_it_at_the_end()
    {
        using var h = new HeadlessRuntime();
        var setter = BuildSetter();

        // Entries are matched by id: the old _Tint entry leaves the front and the new one goes to
        // the end. The second update then replaces white with blue without adding another entry.
        setter.UpdateProperty(new MaterialProperty(ShaderPropertyType.Color, Tint, 0f, default, Color.white, null));
        setter.UpdateProperties(new[] { new MaterialProperty(ShaderPropertyType.Color, Tint, 0f, default, Color.blue, null) });
        // An empty batch must leave both the list and the block as they were.
        setter.UpdateProperties(Array.Empty<MaterialProperty>());

        Assert.Equal(new[] { Glow, Shader.PropertyToID("_Steps"), Tint }, setter.m_MaterialProperties.Select(p => p.propertyID));
        var block = setter.meshRenderer!.PropertyBlock!;
        Assert.Equal(Color.blue, block.GetColor(Tint));
        Assert.Equal(0.5f, block.GetFloat(Glow));
    }

    [Fact]
    public void Scaling_mode_changes_reach_the_active_systems_below()
    {
        using var h = new HeadlessRuntime();
        var root = new SceneObject("burst").AddComponent<ParticleSystem>();
        var active = new SceneObject("sparks").AddComponent<ParticleSystem>();
        var inactive = new SceneObject("smoke").AddComponent<ParticleSystem>();
        active.Transform.SetParent(root.Transform, false);
        inactive.Transform.SetParent(root.Transform, false);
        // Deactivated after parenting, so it is a child of the root but is passed over by the
        // change.
        inactive.SceneObject.SetActive(false);

        root.ChangeParticleScalingMode(ParticleScalingMode.Hierarchy);

        // The inactive system still reports Local, the mode it had from creation, since nothing
        // here sets it.
        Assert.Equal(
            (ParticleScalingMode.Hierarchy, ParticleScalingMode.Hierarchy, ParticleScalingMode.Local),
            (root.ScalingMode, active.ScalingMode, inactive.ScalingMode));
    }

    [Fact]
    public void Shader_ids_and_layer_numbers_resolve_from_their_names()
    {
        Assert.Equal(Shader.PropertyToID("_Color"), Const.ShaderProperty.MainColor_ID);
        Assert.Equal(Shader.PropertyToID("_BumpMap"), Const.ShaderProperty.NormalTexture_ID);
        Assert.Equal(Tint, Const.ShaderProperty.TintColor_ID);
        int[] layers =
        [
            Const.EngineLayerMask.Default, Const.EngineLayerMask.UI, Const.EngineLayerMask.IgnoreRaycast,
            Const.EngineLayerMask.Player, Const.EngineLayerMask.RenderTextureTarget, Const.EngineLayerMask.Character,
        ];
        Assert.Equal(0, Const.EngineLayerMask.Default);
        // These are layer indices, not bit masks, so each must fit the 0 to 31 range and none may
        // share a number.
        Assert.All(layers, l => Assert.InRange(l, 0, 31));
        Assert.Equal(layers.Length, layers.Distinct().Count());
        Assert.Equal("Ignore Raycast", Layers.LayerToName(Const.EngineLayerMask.IgnoreRaycast));
        // An undefined layer name gives −1, not an exception or layer 0.
        Assert.Equal(-1, Layers.NameToLayer("Water"));
    }
}
