/*
 * Assembles the bullet in code instead of loading it from an asset. The Prefab receives
 * BuildBullet as its builder, which puts the flight and contact components on the root and hangs
 * three models and three trails below it. Each child is stored in the PieceBullet field that the
 * look methods later switch on or off, so a child left unassigned would simply be skipped there.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;

/// <summary>The bullet template: a small jelly ball with a trail and three looks.</summary>
public static class BulletPrefabs
{
    public static Prefab Bullet { get; } = new("PieceBullet", BuildBullet);

    private static void BuildBullet(SceneObject root)
    {
        var bullet = root.AddComponent<PieceBullet>();
        bullet.Speed = 30f;
        var body = root.AddComponent<Rigidbody>();
        // PieceBullet moves the transform itself on each step, so neither forces nor gravity may
        // steer the body; it serves contacts such as the multiplier gate's trigger.
        body.IsKinematic = true;
        body.UseGravity = false;
        root.AddComponent<SphereCollider>().Radius = 0.3f;

        // No child is switched off here; PieceBullet.ResetTrail is what leaves only the normal
        // model and trail showing.
        bullet.model_Normal = Model(root.Transform, "Model_Normal", new Color(1f, 1f, 1f, 1f));
        bullet.model_MultiplyDamageBooster = Model(root.Transform, "Model_MultiplyDamage", new Color(1f, 0.3f, 0.2f, 1f));
        bullet.model_Gate = Model(root.Transform, "Model_Gate", new Color(0.3f, 0.6f, 1f, 1f));
        bullet.trailGO_Normal = Trail(root.Transform, "Trail_Normal", new Color(1f, 1f, 1f, 0.6f));
        bullet.trailGO_MultiplyDamageBooster = Trail(root.Transform, "Trail_MultiplyDamage", new Color(1f, 0.4f, 0.1f, 0.7f));
        bullet.trailLightning = Trail(root.Transform, "Trail_Lightning", new Color(0.4f, 0.7f, 1f, 0.8f));
    }

    private static SceneObject Model(Transform parent, string name, Color color)
    {
        var model = Child(parent, name);
        model.Transform.LocalScale = new float3(0.55f);
        var renderer = model.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Sphere;
        // A new material per look keeps one look's colour from tinting another.
        renderer.SharedMaterial = new Material(Material.DefaultShader, name) { Color = color };
        return model;
    }

    private static SceneObject Trail(Transform parent, string name, Color color)
    {
        var trail = Child(parent, name);
        var renderer = trail.AddComponent<TrailRenderer>();
        renderer.SharedMaterial = new Material(Material.DefaultShader, name) { Color = color };
        return trail;
    }

    private static SceneObject Child(Transform parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent, false);
        return child;
    }
}
