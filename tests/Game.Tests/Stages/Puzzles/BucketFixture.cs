using System.Collections.Generic;
using Engine;
using Engine.Physics;
using Game.Behaviours;
using Game.Characters;
using Game.Core;
using Game.Sound;
using Game.Stages.Puzzles;

namespace Game.Tests.Stages.Puzzles
{
    /// <summary>A line controller that records what the base hands it, and moves the player's figure as the base does.</summary>
    public sealed class RecordingDrawline : DrawlineControllerBase
    {
        public readonly List<Vector3> moves = new();
        public int ends;

        public override void Move(Vector3 point)
        {
            moves.Add(point);
            base.Move(point);
        }

        public override void OnEnd() => ends++;
    }

    /// <summary>The pieces of a bucket scene in the x–y plane, seen straight on from z = −10.</summary>
    internal static class BucketFixture
    {
        /// <summary>The touch dispatcher under the application object, as the play scene has it.</summary>
        public static void Input(GameObject app)
        {
            var input = new GameObject("Input");
            input.transform.SetParent(app.transform, false);
            input.AddComponent<ProcBehaviour>();
        }

        /// <summary>The main camera: a rig at z = −10 looking along +z, near clip 0.3.</summary>
        public static CameraBehaviour Camera()
        {
            var rig = new GameObject("CameraRig");
            rig.transform.position = new Vector3(0f, 0f, -10f);
            var lens = new GameObject("Lens") { tag = Engine.Camera.MainCameraTag };
            lens.transform.SetParent(rig.transform, false);
            var camera = lens.AddComponent<Camera>();
            camera.fieldOfView = 60f;
            camera.nearClipPlane = 0.3f;
            camera.farClipPlane = 100f;
            return rig.AddComponent<CameraBehaviour>();
        }

        public static PlayerBehaviour Figure(float z = 0f)
        {
            var go = new GameObject("Player");
            go.transform.position = new Vector3(-3f, -2f, z);
            return go.AddComponent<PlayerBehaviour>();
        }

        /// <summary>A bucket on "Field" at the point: body, target joint and a floor box under it.</summary>
        public static BucketController Bucket(Vector3 at, float gravity = 1f)
        {
            var go = new GameObject("Bucket") { layer = CLayer.Field };
            go.SetActive(false);
            go.transform.position = at;
            var body = go.AddComponent<Rigidbody2D>();
            body.gravityScale = gravity;
            var joint = go.AddComponent<TargetJoint2D>();
            joint.frequency = 3.5f;
            joint.dampingRatio = 0.9f;
            joint.maxForce = 120f;
            var floor = new GameObject("Bottom") { layer = CLayer.Field };
            floor.transform.SetParent(go.transform, false);
            floor.transform.localPosition = new Vector3(0f, -0.5f, 0f);
            floor.AddComponent<BoxCollider2D>().size = new Vector2(1.6f, 0.2f);
            var bucket = go.AddComponent<BucketController>();
            go.SetActive(true);
            return bucket;
        }

        /// <summary>A drop on "Water" at the point, without gravity so it stays where it is put.</summary>
        public static WaterBehaviour Drop(Vector3 at)
        {
            var go = new GameObject("Drop") { layer = CLayerBase.Water };
            go.transform.position = at;
            go.transform.localScale = new Vector3(0.2f, 0.2f, 0.2f);
            go.AddComponent<Rigidbody2D>().gravityScale = 0f;
            go.AddComponent<CircleCollider2D>();
            return go.AddComponent<WaterBehaviour>();
        }

        /// <summary>A line of world points straight into the controller's renderer.</summary>
        public static void Line(DrawlineControllerBase controller, params Vector3[] points)
        {
            var holder = new GameObject("Line");
            holder.transform.SetParent(controller.transform, false);
            controller.m_line = holder.AddComponent<LineRenderer>();
            controller.nPoints = 0;
            controller.m_lengths.Clear();
            controller.fLength = 0f;
            foreach (var p in points) controller.AddPoint(p);
        }

        public static Vector2 OnScreen(Vector3 world)
        {
            var p = CCamera.Get().Camera().WorldToScreenPoint(world);
            return new Vector2(p.x, p.y);
        }

        public static int Helpers(BucketController bucket)
        {
            int n = 0;
            foreach (Transform child in bucket.transform)
                if (child.name == "WaterHelper") n++;
            return n;
        }

        public static TouchPoint Finger() => new TouchPoint();
    }
}
