/*
 * Assembles the character scene in code: camera and sun, a floor with fixed boxes, the character,
 * a blinking beacon and the joystick canvas. Build ends by handing the joystick data, the
 * controller and the ragdoll to a CharacterDemoDriver, which steers the character each frame and
 * starts the ragdoll on R. The joystick data is the shared state: the stick and its visual hold
 * it, and the driver reads the drag from it. Character makes the body parts through Limb, which
 * joins each to its parent's body, so a parent must be built before its children.
 */
using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.Events;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using QuorvGames;

namespace Game.Scenes.Demos;

/// <summary>
/// A jelly character on a floor with obstacles, steered by the on-screen joystick; R turns it into a
/// ragdoll thrown by a push; a beacon's looping clip flashes its lamp through the animation event relays.
/// </summary>
public static class CharacterDemo
{
    public const string Name = "Demo.Character";

    private static readonly Color Floor = new(0.22f, 0.26f, 0.42f);
    private static readonly Color Obstacle = new(0.36f, 0.78f, 0.98f);
    private static readonly Color Jelly = new(0.96f, 0.4f, 0.52f);

    public static void Build()
    {
        var camera = new SceneObject("Main Camera") { Tag = RenderWorld.MainCameraTag };
        camera.Transform.Position = new float3(0, 15f, -10.5f);
        // Pitched 56 degrees down from a height of 15, the view meets the floor about 10.1 ahead,
        // near Z -0.4, so the floor's middle is centred.
        camera.Transform.Rotation = Mathf.Euler(56, 0, 0);
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = 55;
        lens.BackgroundColor = new Color(0.12f, 0.14f, 0.24f);
        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Mathf.Euler(50, -30, 0);
        sun.AddComponent<Light>();

        // The floor is 1 thick and centred at -0.5, so its top lies at Y 0. The other blocks stand
        // on it because their Y is half their height, such as 0.6 for a crate 1.2 high.
        Block("Floor", new float3(0, -0.5f, 0), new float3(12, 1, 17), Floor);
        Block("Crate A", new float3(-2.5f, 0.6f, 2f), new float3(1.6f, 1.2f, 1.6f), Obstacle);
        Block("Crate B", new float3(2.8f, 0.6f, -1.5f), new float3(1.2f, 1.2f, 2.6f), Obstacle);
        Block("Wall", new float3(0.5f, 0.6f, 5.5f), new float3(5f, 1.2f, 0.6f), Obstacle);
        Block("Pillar", new float3(-3.5f, 1f, -4f), new float3(1, 2, 1), Obstacle);

        // One instance goes to both the joystick and the driver; separate ones would leave the
        // character without input.
        var data = DataAsset.Create<VirtualJoyStickSharedData>("Joystick");
        var (controller, ragdoll) = Character(new float3(0, 0, -1));
        Beacon(new float3(4f, 0, 4.5f));
        Joystick(data);

        var driver = new SceneObject("Demo Driver").AddComponent<CharacterDemoDriver>();
        driver.joystick = data;
        driver.controller = controller;
        driver.ragdoll = ragdoll;
    }

    private static MeshRenderer Block(string name, float3 position, float3 size, Color color)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        // The size is applied as the object's scale, so the mesh and the collider on it are
        // stretched together.
        obj.Transform.LocalScale = size;
        obj.AddComponent<BoxCollider>();
        var r = obj.AddComponent<MeshRenderer>();
        r.Mesh = Mesh.RoundedCube(0.08f);
        r.SharedMaterial = new Material { Color = color };
        return r;
    }

    /// <summary>
    /// The character's root carries the bone map and the ragdoll; its one sphere body is simulated, the
    /// eleven limbs ride along kinematic until the ragdoll takes over.
    /// </summary>
    private static (ForceBasedCharacterController, DragdollController) Character(float3 position)
    {
        var root = new SceneObject("Character");
        root.Transform.Position = position;
        var material = new Material { Color = Jelly };

        var bodyObject = new SceneObject("Body");
        bodyObject.Transform.SetParent(root.Transform, false);
        var collider = bodyObject.AddComponent<SphereCollider>();
        collider.Radius = 0.5f;
        // With radius 0.5 and its centre 0.5 up, the sphere's lowest point is at the root's
        // origin, which Build places at floor height.
        collider.Center = new float3(0, 0.5f, 0);
        var body = bodyObject.AddComponent<Rigidbody>();

        var animator = root.AddComponent<Animator>();
        // The pelvis has no parent limb and so gets no joint; the other limbs link back to it
        // directly or through another limb. Positions are relative to the character's root, not to
        // the parent limb.
        var pelvis = Limb(root.Transform, animator, HumanBodyBones.Hips, new float3(0, 0.95f, 0), new float3(0.5f, 0.3f, 0.35f), material, null);
        var spine = Limb(root.Transform, animator, HumanBodyBones.Chest, new float3(0, 1.4f, 0), new float3(0.6f, 0.55f, 0.4f), material, pelvis);
        Limb(root.Transform, animator, HumanBodyBones.Head, new float3(0, 1.95f, 0), new float3(0.45f), material, spine);
        // The sign mirrors X, so one pass builds the left limbs and the other the right: the upper
        // arms sit at -0.46 and 0.46.
        foreach (var side in new[] { -1f, 1f })
        {
            var left = side < 0;
            var hip = Limb(root.Transform, animator, left ? HumanBodyBones.LeftUpperLeg : HumanBodyBones.RightUpperLeg,
                new float3(0.15f * side, 0.62f, 0), new float3(0.2f, 0.36f, 0.2f), material, pelvis);
            Limb(root.Transform, animator, left ? HumanBodyBones.LeftLowerLeg : HumanBodyBones.RightLowerLeg,
                new float3(0.15f * side, 0.22f, 0), new float3(0.18f, 0.4f, 0.18f), material, hip);
            var arm = Limb(root.Transform, animator, left ? HumanBodyBones.LeftUpperArm : HumanBodyBones.RightUpperArm,
                new float3(0.46f * side, 1.5f, 0), new float3(0.3f, 0.16f, 0.16f), material, spine);
            Limb(root.Transform, animator, left ? HumanBodyBones.LeftLowerArm : HumanBodyBones.RightLowerArm,
                new float3(0.78f * side, 1.5f, 0), new float3(0.3f, 0.14f, 0.14f), material, arm);
        }

        // Disabled before it is added, so the ragdoll does not start out in control; the driver
        // enables it in GoLimp. AutoDetect comes after the limbs, when their bones are already
        // recorded in the animator.
        var ragdoll = root.AddComponent(new DragdollController { Enabled = false });
        ((DragdollController)ragdoll).AutoDetect();
        // The body is set in the initializer, so the controller already has it when it is added.
        var controller = root.AddComponent(new ForceBasedCharacterController { rb = body });
        return ((ForceBasedCharacterController)controller, (DragdollController)ragdoll);
    }

    /// <summary>
    /// Makes one body part under the root, records it in the animator as the given bone and returns
    /// its body, which the caller passes as parent for the next limb out. A null parent means no
    /// joint.
    /// </summary>
    private static Rigidbody Limb(Transform root, Animator animator, HumanBodyBones bone, float3 localPosition, float3 size,
        Material material, Rigidbody? parent)
    {
        var obj = new SceneObject(bone.ToString());
        obj.Transform.SetParent(root, false);
        obj.Transform.LocalPosition = localPosition;
        obj.Transform.LocalScale = size;
        var r = obj.AddComponent<MeshRenderer>();
        r.Mesh = bone == HumanBodyBones.Head ? Mesh.Sphere : Mesh.RoundedCube(0.3f);
        r.SharedMaterial = material;
        // The limb boxes overlap the steered sphere: the pelvis reaches down to 0.8 while the
        // sphere's top is at 1. Kept disabled, they do not push against it.
        obj.AddComponent<BoxCollider>().Enabled = false;
        var body = obj.AddComponent<Rigidbody>();
        // Kinematic bodies are not moved by gravity or forces, so the limbs hold their pose while
        // the character is steered.
        body.IsKinematic = true;
        body.Mass = 0.3f;
        if (parent != null)
        {
            // The socket sits half way to the parent limb, so each limb swings about the point it meets it.
            var joint = new CharacterJoint { ConnectedBody = parent };
            var world = (obj.Transform.Position + parent.Transform.Position) * 0.5f;
            // The anchor is in the limb's own scaled space, so position and scale must be set
            // before this. For the chest at 1.4 and the pelvis at 0.95 the midpoint is 1.175,
            // which is -0.225 from the chest, and divided by its height scale of 0.55 gives about
            // -0.41.
            joint.Anchor = obj.Transform.InverseTransformPoint(world);
            obj.AddComponent(joint);
        }
        animator.SetBoneTransform(bone, obj.Transform);
        return body;
    }

    /// <summary>A post whose looping clip marks "Flash" and "Dim"; the listener turns the markers into lamp changes.</summary>
    private static void Beacon(float3 position)
    {
        var post = new SceneObject("Beacon");
        post.Transform.Position = position;
        var postLook = post.AddComponent<MeshRenderer>();
        postLook.Mesh = Mesh.Cylinder;
        postLook.SharedMaterial = new Material { Color = new Color(0.5f, 0.55f, 0.7f) };
        post.Transform.LocalScale = new float3(0.3f, 2.4f, 0.3f);
        // The given position is the beacon's foot, so the post is raised by 1.2, half its Y scale,
        // and this replaces the position set above.
        post.Transform.Position = position + new float3(0, 1.2f, 0);

        var bulb = new SceneObject("Lamp");
        bulb.Transform.Position = position + new float3(0, 2.7f, 0);
        bulb.Transform.LocalScale = new float3(0.7f);
        var look = bulb.AddComponent<MeshRenderer>();
        look.Mesh = Mesh.Sphere;
        // The lamp has a material of its own, shared with no other object built here, so a change
        // to it stays on the lamp.
        look.SharedMaterial = new Material();
        var light = bulb.AddComponent<Light>();
        var lamp = bulb.AddComponent(new CharacterDemoLamp { look = look, light = light });

        // In each loop of 1.2 the lamp gets "Flash" at 0.1 and "Dim" at 0.45, so it is lit for
        // 0.35 and dim for the remaining 0.85.
        var clip = new AnimationClip("Blink", 1.2f, isLooping: true).AddEvent(0.1f, "Flash").AddEvent(0.45f, "Dim");
        var animator = bulb.AddComponent<Animator>();
        var trigger = bulb.AddComponent<AnimationEventTrigger>();
        // The animator hands each marker to the trigger, and the listener maps its name to an
        // event that calls the lamp. The names in the listener's list must therefore match those
        // in the clip.
        animator.EventReceiver = trigger.TriggerAnimationEvent;
        var flash = new SerializableEvent();
        flash.AddListener(((CharacterDemoLamp)lamp).Flash);
        var dim = new SerializableEvent();
        dim.AddListener(((CharacterDemoLamp)lamp).Dim);
        bulb.AddComponent(new AnimationEventListener { eventList = [new("Flash", flash), new("Dim", dim)] });
        // Played last, once the receiver and the listener are in place to take the first marker.
        animator.Play(clip);
    }

    private static void Joystick(VirtualJoyStickSharedData data)
    {
        var screen = RectTransform.Create("Joystick Canvas");
        PanelBuilder.Stretch(screen);
        var canvas = screen.SceneObject.AddComponent<Canvas>();
        screen.SceneObject.AddComponent<GraphicRaycaster>();
        canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        canvas.ReferenceResolution = Canvas.DefaultReferenceResolution;
        PanelBuilder.Label(screen, "Title", "Drag to steer · R: ragdoll", new float2(0, 860), new float2(1000, 100), 56, PanelBuilder.WinTitleColor);

        var baseImage = Disc(screen, "Joystick Base", 260, new Color(1f, 1f, 1f, 0.25f));
        var knobImage = Disc(screen, "Joystick Knob", 130, new Color(1f, 0.85f, 0.4f, 0.9f));
        // The visual and the stick get the same data object, so the discs can follow what the
        // stick records.
        screen.SceneObject.AddComponent(new VirtualJoyStickVisual { data = data, mouseDownImage = baseImage, mouseCurrImage = knobImage });
        screen.SceneObject.AddComponent(new VirtualJoyStick { data = data });
    }

    /// <summary>
    /// A corner radius of half the size turns the square panel into a circle, 130 for the base of
    /// 260. Both discs start at the centre of the screen.
    /// </summary>
    private static Image Disc(RectTransform parent, string name, float size, Color color) =>
        PanelBuilder.Panel(parent, name, float2.Zero, new float2(size, size), color, size / 2f);
}
