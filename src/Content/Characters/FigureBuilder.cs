using Content.Art;
using Engine.Physics;
using Game.Characters;

namespace Content.Characters
{
    /// <summary>Flat colours of one figure.</summary>
    public readonly record struct FigureLook(Color Shirt, Color Trousers, Color Skin, Color Hair, Color Eyes, Color Shoes)
    {
        /// <summary>A red shirt over dark trousers: the look of the stages' opponents.</summary>
        public static FigureLook Default => new(
            new Color(0.86f, 0.2f, 0.18f, 1f),
            new Color(0.16f, 0.2f, 0.36f, 1f),
            new Color(0.96f, 0.78f, 0.62f, 1f),
            new Color(0.3f, 0.18f, 0.1f, 1f),
            new Color(0.08f, 0.08f, 0.1f, 1f),
            new Color(0.22f, 0.2f, 0.2f, 1f));
    }

    /// <summary>
    /// Builds the jointed figure every character template copies: a root at the feet carrying the given humanoid
    /// component and an animator; eleven bones, each with its mesh, its collider, a kinematic body and a
    /// character joint to the bone above; the hips, head and shin joints; and a playable handle at the head
    /// and at each shin with its joint action.
    /// </summary>
    public static class FigureBuilder
    {
        /// <summary>One bone: its place under the bone above (at the joint), its body and the limits of its joint.</summary>
        internal readonly record struct Bone(string Name, string Parent, Vector3 Rest, float Mass, Vector3 Axis, float Twist, float Swing);

        internal const string Hips = "Hips", Spine = "Spine", Head = "Head";
        internal const string UpperArmL = "UpperArmL", UpperArmR = "UpperArmR", LowerArmL = "LowerArmL", LowerArmR = "LowerArmR";
        internal const string ThighL = "ThighL", ThighR = "ThighR", ShinL = "ShinL", ShinR = "ShinR";

        /// <summary>The skeleton, parents before children; the hips stand under the root.</summary>
        internal static readonly Bone[] Bones =
        {
            new(Hips, "", new Vector3(0f, 1.05f, 0f), 3f, Vector3.up, 0f, 0f),
            new(Spine, Hips, new Vector3(0f, 0.12f, 0f), 3f, Vector3.up, 15f, 30f),
            new(Head, Spine, new Vector3(0f, 0.6f, 0f), 1f, Vector3.up, 40f, 40f),
            new(UpperArmL, Spine, new Vector3(-0.29f, 0.52f, 0f), 1f, Vector3.down, 30f, 70f),
            new(LowerArmL, UpperArmL, new Vector3(0f, -0.34f, 0f), 0.7f, Vector3.down, 10f, 80f),
            new(UpperArmR, Spine, new Vector3(0.29f, 0.52f, 0f), 1f, Vector3.down, 30f, 70f),
            new(LowerArmR, UpperArmR, new Vector3(0f, -0.34f, 0f), 0.7f, Vector3.down, 10f, 80f),
            new(ThighL, Hips, new Vector3(-0.12f, -0.06f, 0f), 2f, Vector3.down, 20f, 60f),
            new(ShinL, ThighL, new Vector3(0f, -0.5f, 0f), 1.5f, Vector3.down, 5f, 80f),
            new(ThighR, Hips, new Vector3(0.12f, -0.06f, 0f), 2f, Vector3.down, 20f, 60f),
            new(ShinR, ThighR, new Vector3(0f, -0.5f, 0f), 1.5f, Vector3.down, 5f, 80f),
        };

        /// <summary>The bone's path below the root, as the animation clips name it.</summary>
        internal static string PathOf(string bone)
        {
            foreach (var b in Bones)
                if (b.Name == bone) return b.Parent.Length == 0 ? b.Name : PathOf(b.Parent) + "/" + b.Name;
            return bone;
        }

        /// <summary>The name of the child that carries a standing character's hit capsule.</summary>
        public const string HitName = "Hit";

        /// <summary>A figure named <paramref name="name"/> with <typeparamref name="T"/> on its root, standing at the origin facing +z.</summary>
        public static GameObject Build<T>(string name, FigureLook look) where T : HumanoidBehaviour => Build<T>(name, look, true, false);

        /// <summary>
        /// A figure as <see cref="Build{T}(string, FigureLook)"/>, with or without its three playable handles, and
        /// with or without a hit capsule: a collider round the standing figure on a child without a body, which
        /// takes the shots while the limbs' own colliders are off.
        /// </summary>
        public static GameObject Build<T>(string name, FigureLook look, bool handles, bool hitCapsule) where T : HumanoidBehaviour
        {
            var root = new GameObject(name);
            root.AddComponent<Animator>().runtimeAnimatorController = FigureAnimation.Controller();

            var bodies = new System.Collections.Generic.Dictionary<string, Rigidbody>();
            foreach (var bone in Bones)
            {
                var go = new GameObject(bone.Name);
                go.transform.SetParent(bone.Parent.Length == 0 ? root.transform : bodies[bone.Parent].transform, false);
                go.transform.localPosition = bone.Rest;
                Dress(go, bone.Name, look);
                var body = go.AddComponent<Rigidbody>();
                body.mass = bone.Mass;
                body.isKinematic = true;
                bodies[bone.Name] = body;
                if (bone.Parent.Length == 0) continue;
                var joint = go.AddComponent<CharacterJoint>();
                joint.connectedBody = bodies[bone.Parent];
                joint.axis = bone.Axis;
                joint.lowTwistLimit = new SoftJointLimit(-bone.Twist);
                joint.highTwistLimit = new SoftJointLimit(bone.Twist);
                joint.swing1Limit = new SoftJointLimit(bone.Swing);
                joint.swing2Limit = new SoftJointLimit(bone.Swing);
            }

            bodies[Hips].gameObject.AddComponent<HipsBehaviour>();
            var head = bodies[Head].gameObject.AddComponent<JointBehaviour>();
            var shinL = bodies[ShinL].gameObject.AddComponent<JointBehaviour>();
            var shinR = bodies[ShinR].gameObject.AddComponent<JointBehaviour>();

            if (hitCapsule) HitCapsule(root);
            root.AddComponent<T>();
            if (!handles) return root;
            Handle<HeadJointAction>(root, "HeadHandle", head, HelperType.HEAD);
            Handle<LegJointAction>(root, "LegHandleL", shinL, HelperType.NOTHING);
            Handle<LegJointAction>(root, "LegHandleR", shinR, HelperType.NOTHING);
            return root;
        }

        /// <summary>Puts the figure and everything under it on one layer (the stages' shots pick targets by layer).</summary>
        public static void SetLayer(GameObject figure, int layer)
        {
            figure.layer = layer;
            foreach (Transform child in figure.GetComponentsInChildren<Transform>(true))
                child.gameObject.layer = layer;
        }

        /// <summary>From the feet to the top of the head, as wide as the shoulders.</summary>
        static void HitCapsule(GameObject root)
        {
            var go = new GameObject(HitName);
            go.transform.SetParent(root.transform, false);
            var capsule = go.AddComponent<CapsuleCollider>();
            capsule.center = new Vector3(0f, 1.1f, 0f);
            capsule.radius = 0.32f;
            capsule.height = 2.2f;
            capsule.direction = 1;
        }

        static void Handle<TAction>(GameObject root, string name, JointBehaviour target, HelperType kind) where TAction : JointAction
        {
            var go = new GameObject(name);
            go.transform.SetParent(root.transform, false);
            var helper = go.AddComponent<PlayableJointHelperBehaviour>();
            helper.m_target = target;
            helper.nHelper = kind;
            go.AddComponent<TAction>();
        }

        /// <summary>The bone's collider on its own object and its meshes on children, so the bone turns about its joint.</summary>
        static void Dress(GameObject bone, string name, FigureLook look)
        {
            switch (name)
            {
                case Hips:
                    Box(bone, new Vector3(0f, -0.02f, 0f), new Vector3(0.38f, 0.22f, 0.24f));
                    Shape(bone, "Pelvis", PrimitiveType.Cube, new Vector3(0f, -0.02f, 0f), new Vector3(0.38f, 0.22f, 0.24f), look.Trousers);
                    break;
                case Spine:
                    Box(bone, new Vector3(0f, 0.28f, 0f), new Vector3(0.46f, 0.56f, 0.26f));
                    Shape(bone, "Torso", PrimitiveType.Capsule, new Vector3(0f, 0.28f, 0f), new Vector3(0.48f, 0.32f, 0.28f), look.Shirt);
                    break;
                case Head:
                    var skull = bone.AddComponent<SphereCollider>();
                    skull.center = new Vector3(0f, 0.18f, 0f);
                    skull.radius = 0.2f;
                    Shape(bone, "Face", PrimitiveType.Sphere, new Vector3(0f, 0.18f, 0f), new Vector3(0.4f, 0.4f, 0.4f), look.Skin);
                    Shape(bone, "Hair", PrimitiveType.Sphere, new Vector3(0f, 0.29f, -0.02f), new Vector3(0.42f, 0.24f, 0.42f), look.Hair);
                    Shape(bone, "EyeL", PrimitiveType.Sphere, new Vector3(-0.075f, 0.2f, 0.175f), new Vector3(0.08f, 0.09f, 0.06f), look.Eyes);
                    Shape(bone, "EyeR", PrimitiveType.Sphere, new Vector3(0.075f, 0.2f, 0.175f), new Vector3(0.08f, 0.09f, 0.06f), look.Eyes);
                    break;
                case UpperArmL:
                case UpperArmR:
                    Limb(bone, 0.07f, 0.36f);
                    Shape(bone, "Sleeve", PrimitiveType.Capsule, new Vector3(0f, -0.16f, 0f), new Vector3(0.14f, 0.18f, 0.14f), look.Shirt);
                    break;
                case LowerArmL:
                case LowerArmR:
                    Limb(bone, 0.06f, 0.34f);
                    Shape(bone, "Forearm", PrimitiveType.Capsule, new Vector3(0f, -0.16f, 0f), new Vector3(0.12f, 0.17f, 0.12f), look.Skin);
                    break;
                case ThighL:
                case ThighR:
                    Limb(bone, 0.09f, 0.5f);
                    Shape(bone, "Thigh", PrimitiveType.Capsule, new Vector3(0f, -0.24f, 0f), new Vector3(0.18f, 0.26f, 0.18f), look.Trousers);
                    break;
                default:
                    Limb(bone, 0.08f, 0.46f);
                    Shape(bone, "Shin", PrimitiveType.Capsule, new Vector3(0f, -0.22f, 0f), new Vector3(0.16f, 0.24f, 0.16f), look.Trousers);
                    Shape(bone, "Shoe", PrimitiveType.Cube, new Vector3(0f, -0.45f, 0.05f), new Vector3(0.15f, 0.08f, 0.28f), look.Shoes);
                    break;
            }
        }

        static void Box(GameObject bone, Vector3 center, Vector3 size)
        {
            var box = bone.AddComponent<BoxCollider>();
            box.center = center;
            box.size = size;
        }

        /// <summary>A capsule hanging from the joint along the bone.</summary>
        static void Limb(GameObject bone, float radius, float length)
        {
            var capsule = bone.AddComponent<CapsuleCollider>();
            capsule.center = new Vector3(0f, -length * 0.5f, 0f);
            capsule.radius = radius;
            capsule.height = length;
            capsule.direction = 1;
        }

        /// <summary>A mesh with no collider of its own: the bone's collider takes the shots.</summary>
        static void Shape(GameObject bone, string name, PrimitiveType type, Vector3 at, Vector3 size, Color color)
        {
            var go = new GameObject(name);
            go.transform.SetParent(bone.transform, false);
            go.transform.localPosition = at;
            go.transform.localScale = size;
            go.AddComponent<MeshFilter>().sharedMesh = Mesh.Primitive(type);
            go.AddComponent<MeshRenderer>();
            Paint.Solid(go, color);
        }
    }
}
