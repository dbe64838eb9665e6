using Content.Art;
using Engine.Physics;
using Game.Behaviours;
using Game.Core;

namespace Content.Stages
{
    /// <summary>What the runner and drag stages share: their camera rig before the gradient sky, and flat-coloured blocks.</summary>
    internal static class StageScenery
    {
        /// <summary>
        /// The stage's own camera rig at <paramref name="at"/>, turned by <paramref name="angles"/>: it stands in
        /// for the play's main camera while the stage lives, drawn over the main scene's, the sky behind it.
        /// </summary>
        public static StageCamera Camera(Vector3 at, Vector3 angles, StageKind kind)
        {
            var rig = new GameObject("StageCamera");
            rig.transform.position = at;
            rig.transform.rotation = Quaternion.Euler(angles);
            var lens = new GameObject("Lens") { tag = Engine.Camera.MainCameraTag };
            lens.transform.SetParent(rig.transform, false);
            var camera = lens.AddComponent<Camera>();
            camera.fieldOfView = 60f;
            camera.nearClipPlane = 0.3f;
            camera.farClipPlane = 200f;
            camera.depth = 1f;
            camera.clearFlags = CameraClearFlags.SolidColor;
            camera.backgroundColor = Sky.Colours(kind).bottom;
            Sky.Build(camera, kind);
            return rig.AddComponent<StageCamera>();
        }

        /// <summary>A flat-coloured block; <paramref name="solid"/> false leaves it without a collider (scenery nothing touches).</summary>
        public static GameObject Block(string name, Transform parent, Vector3 centre, Vector3 size, Color color, bool solid = true)
        {
            var box = Primitives.CreatePrimitive(PrimitiveType.Cube);
            box.name = name;
            box.layer = CLayerBase.Default;
            if (parent != null) box.transform.SetParent(parent, false);
            box.transform.localPosition = centre;
            box.transform.localScale = size;
            if (!solid)
            {
                var collider = box.GetComponent<Collider>();
                if (collider != null) Object.DestroyImmediate(collider);
            }
            Paint.Solid(box, color);
            return box;
        }

        /// <summary>A primitive shape without a collider, for scenery.</summary>
        public static GameObject Shape(string name, Transform parent, PrimitiveType type, Vector3 centre, Vector3 size, Color color)
        {
            var go = Primitives.CreatePrimitive(type);
            go.name = name;
            if (parent != null) go.transform.SetParent(parent, false);
            go.transform.localPosition = centre;
            go.transform.localScale = size;
            var collider = go.GetComponent<Collider>();
            if (collider != null) Object.DestroyImmediate(collider);
            Paint.Solid(go, color);
            return go;
        }
    }
}
