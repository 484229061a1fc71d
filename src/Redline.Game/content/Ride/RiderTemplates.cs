using Kavo;
using Redline.Engine;
using Redline.Game.Content.Settings;
using Redline.Game.Content.Vehicles;
using Redline.Game.Content.Vehicles.Meshes;
using Redline.Game.Core.Constants;
using Redline.Game.Core.Models;
using Redline.Game.Ride.Rider;

namespace Redline.Game.Content.Ride;

/// <summary>
/// The rider templates of the game settings: "Ride/Rider", the full figure tagged "Rider" with its ragdoll (eleven
/// limb bodies on the "Ragdoll" layer joined by character joints), and "Ride/RiderHands", the first-person arms.
/// Both are posed by <see cref="CustomRiderAnimController"/> and <see cref="RiderPose"/>.
/// </summary>
public static class RiderTemplates
{
    public const string RiderPath = "Ride/Rider";
    public const string HandsPath = "Ride/RiderHands";

    /// <summary>Mass of each limb body, kg: equal limbs take the same speed from the ragdoll's push (150 N·s → 23 m/s).</summary>
    public const float LimbMass = 6.5f;

    public static void Register()
    {
        Resources.RegisterFactory(RiderPath, static () => BuildRider());
        Resources.RegisterFactory(HandsPath, static () => BuildHands());
        GameSettingsContent.Filling -= Fill;
        GameSettingsContent.Filling += Fill;
    }

    private static void Fill(GameSettingsModel model)
    {
        model.rider = Resources.Load<GameObject>(RiderPath);
        model.riderHands = Resources.Load<GameObject>(HandsPath);
    }

    /// <summary>The full rider, dormant and flagged active so its copies wake up.</summary>
    public static GameObject BuildRider()
    {
        var root = new GameObject("Rider") { Tag = "Rider" };
        root.SetActive(false);
        root.Layer = VehicleLayers.Ragdoll;
        var material = new Material("Rider", Color.White);
        Animator animator = root.AddComponent<Animator>();
        RiderPose pose = root.AddComponent<RiderPose>();
        pose.animator = animator;

        Transform t = root.Transform;
        Rigidbody pelvis = Bone(t, "Pelvis", RiderLimbMeshes.Pelvis(), material, out pose.pelvis);
        pelvis.GameObject.AddComponent<BoxCollider>().Size = new Vector3(0.25f, 0.17f, 0.24f);
        pelvis.CenterOfMass = Vector3.Zero;

        Rigidbody chest = Bone(t, "Chest", RiderLimbMeshes.Chest(pose.spineLength), material, out pose.chest);
        BoxCollider torso = chest.GameObject.AddComponent<BoxCollider>();
        torso.Center = new Vector3(0f, pose.spineLength * 0.5f, 0f);
        torso.Size = new Vector3(RiderLimbMeshes.TorsoWidth, pose.spineLength * 0.9f, 0.2f);
        chest.CenterOfMass = torso.Center;
        Join(chest, pelvis, Vector3.Up, 35f, 20f);

        Rigidbody head = Bone(t, "Head", RiderLimbMeshes.Head(), material, out pose.head);
        SphereCollider helmet = head.GameObject.AddComponent<SphereCollider>();
        helmet.Center = new Vector3(0f, 0.16f, 0.01f);
        helmet.Radius = 0.14f;
        head.CenterOfMass = helmet.Center;
        Join(head, chest, Vector3.Up, 45f, 40f);

        Rigidbody upperLeft = Limb(t, "UpperArmLeft", RiderLimbMeshes.UpperArm(pose.upperArmLength), material, pose.upperArmLength, 0.05f, out pose.upperArmLeft, chest, 80f);
        Limb(t, "ForearmLeft", RiderLimbMeshes.Forearm(pose.forearmLength), material, pose.forearmLength, 0.045f, out pose.forearmLeft, upperLeft, 75f);
        Rigidbody upperRight = Limb(t, "UpperArmRight", RiderLimbMeshes.UpperArm(pose.upperArmLength), material, pose.upperArmLength, 0.05f, out pose.upperArmRight, chest, 80f);
        Limb(t, "ForearmRight", RiderLimbMeshes.Forearm(pose.forearmLength), material, pose.forearmLength, 0.045f, out pose.forearmRight, upperRight, 75f);
        Rigidbody thighLeft = Limb(t, "ThighLeft", RiderLimbMeshes.Thigh(pose.thighLength), material, pose.thighLength, 0.075f, out pose.thighLeft, pelvis, 70f);
        Limb(t, "ShinLeft", RiderLimbMeshes.Shin(pose.shinLength), material, pose.shinLength, 0.06f, out pose.shinLeft, thighLeft, 75f);
        Rigidbody thighRight = Limb(t, "ThighRight", RiderLimbMeshes.Thigh(pose.thighLength), material, pose.thighLength, 0.075f, out pose.thighRight, pelvis, 70f);
        Limb(t, "ShinRight", RiderLimbMeshes.Shin(pose.shinLength), material, pose.shinLength, 0.06f, out pose.shinRight, thighRight, 75f);

        Ragdoll ragdoll = root.AddComponent<Ragdoll>();
        ragdoll.cmpAnimator = animator;
        ragdoll.head = head.GameObject;
        ragdoll.ignoredLayers = new LayerMask((1 << VehicleLayers.Bike) | (1 << VehicleLayers.RoadTrigger)
            | (1 << VehicleLayers.AIDetection) | (1 << VehicleLayers.Ragdoll));

        CustomRiderAnimController controller = root.AddComponent<CustomRiderAnimController>();
        controller.cmpAnimator = animator;
        controller.ragdoll = ragdoll;
        controller.pose = pose;
        root.AddComponent<FirstPersonVisibility>().shownInFirstPerson = false;

        // The template holds a riding pose, so the joints are made around it.
        PoseAtRest(pose, animator);
        root.SetActive(true);
        return root;
    }

    /// <summary>The first-person arms: shoulders just below the camera point, hands on the grips; seen only from first person.</summary>
    public static GameObject BuildHands()
    {
        var root = new GameObject("RiderHands");
        root.SetActive(false);
        var material = new Material("RiderHands", Color.White);
        Animator animator = root.AddComponent<Animator>();
        RiderPose pose = root.AddComponent<RiderPose>();
        pose.animator = animator;
        Transform t = root.Transform;
        pose.upperArmLeft = View(t, "UpperArmLeft", RiderLimbMeshes.UpperArm(pose.upperArmLength), material);
        pose.forearmLeft = View(t, "ForearmLeft", RiderLimbMeshes.Forearm(pose.forearmLength), material);
        pose.upperArmRight = View(t, "UpperArmRight", RiderLimbMeshes.UpperArm(pose.upperArmLength), material);
        pose.forearmRight = View(t, "ForearmRight", RiderLimbMeshes.Forearm(pose.forearmLength), material);

        CustomRiderAnimController controller = root.AddComponent<CustomRiderAnimController>();
        controller.cmpAnimator = animator;
        controller.pose = pose;
        root.AddComponent<FirstPersonVisibility>().shownInFirstPerson = true;
        PoseAtRest(pose, animator);
        root.SetActive(true);
        return root;
    }

    private static void PoseAtRest(RiderPose pose, Animator animator)
    {
        animator.SetLayerWeight(1, 1f);
        pose.Apply();
        animator.SetLayerWeight(1, 0f);
    }

    private static Rigidbody Limb(Transform root, string name, Mesh mesh, Material material, float length, float radius,
        out Transform? bone, Rigidbody parent, float swing)
    {
        Rigidbody body = Bone(root, name, mesh, material, out bone);
        CapsuleCollider capsule = body.GameObject.AddComponent<CapsuleCollider>();
        capsule.Direction = 2;
        capsule.Center = new Vector3(0f, 0f, length * 0.5f);
        capsule.Radius = radius;
        capsule.Height = length;
        body.CenterOfMass = capsule.Center;
        Join(body, parent, Vector3.Forward, swing, 30f);
        return body;
    }

    // Each bone's centre of mass is set where its collider's is, so it stays put when the colliders turn from triggers
    // (which weigh nothing) into solids at the crash: a moving centre would pull the joints off their anchors.
    private static Rigidbody Bone(Transform root, string name, Mesh mesh, Material material, out Transform? bone)
    {
        bone = View(root, name, mesh, material);
        bone.GameObject.Layer = VehicleLayers.Ragdoll;
        Rigidbody body = bone.GameObject.AddComponent<Rigidbody>();
        body.Mass = LimbMass;
        body.IsKinematic = true;
        body.AngularDrag = 0.5f;
        return body;
    }

    private static Transform View(Transform root, string name, Mesh mesh, Material material)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(root, false);
        go.AddComponent<MeshFilter>().SharedMesh = mesh;
        go.AddComponent<MeshRenderer>().SharedMaterial = material;
        return go.Transform;
    }

    /// <summary>A limb joint at the child bone's root, twisting about its length and swinging up to <paramref name="swing"/> degrees.</summary>
    private static void Join(Rigidbody child, Rigidbody parent, Vector3 axis, float swing, float twist)
    {
        CharacterJoint joint = child.GameObject.AddComponent<CharacterJoint>();
        joint.ConnectedBody = parent;
        joint.Anchor = Vector3.Zero;
        joint.Axis = axis;
        joint.SwingLimit = swing;
        joint.LowTwistLimit = -twist;
        joint.HighTwistLimit = twist;
    }
}
