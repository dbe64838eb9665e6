using System;
using System.Collections.Generic;

namespace Engine
{
    /// <summary>
    /// A view of the world. Looks along its transform's forward (+z in its own space); screen points are pixels
    /// from the lower-left corner, viewport points are 0..1 over the camera's <see cref="rect"/>, and a point's z
    /// is its distance along the camera's forward. Values read the transform and <see cref="Screen"/> now.
    /// </summary>
    public class Camera : Behaviour
    {
        public const string MainCameraTag = "MainCamera";

        [DesignerField] float m_fieldOfView = 60f;
        [DesignerField] bool m_orthographic;
        [DesignerField] float m_orthographicSize = 5f;
        [DesignerField] float m_nearClipPlane = 0.3f;
        [DesignerField] float m_farClipPlane = 1000f;
        [DesignerField] float m_depth;
        [DesignerField] CameraClearFlags m_clearFlags = CameraClearFlags.Skybox;
        [DesignerField] Color m_backgroundColor = new Color(0.19f, 0.30f, 0.47f, 1f);
        [DesignerField] int m_cullingMask = -1;
        [DesignerField] Rect m_rect = new Rect(0f, 0f, 1f, 1f);
        [DesignerField] float m_aspectOverride;

        /// <summary>Vertical field of view in degrees (perspective).</summary>
        public float fieldOfView { get => m_fieldOfView; set => m_fieldOfView = Mathf.Clamp(value, 0.01f, 179f); }
        public bool orthographic { get => m_orthographic; set => m_orthographic = value; }
        /// <summary>Half the view's height in world units (orthographic).</summary>
        public float orthographicSize { get => m_orthographicSize; set => m_orthographicSize = value; }
        public float nearClipPlane { get => m_nearClipPlane; set => m_nearClipPlane = value; }
        public float farClipPlane { get => m_farClipPlane; set => m_farClipPlane = value; }
        /// <summary>Drawing order: lower depth draws first.</summary>
        public float depth { get => m_depth; set => m_depth = value; }
        public CameraClearFlags clearFlags { get => m_clearFlags; set => m_clearFlags = value; }
        public Color backgroundColor { get => m_backgroundColor; set => m_backgroundColor = value; }
        /// <summary>Layer bits this camera draws (bit n = layer n); everything by default.</summary>
        public int cullingMask { get => m_cullingMask; set => m_cullingMask = value; }
        /// <summary>The part of the screen drawn into, normalised, from the lower-left corner.</summary>
        public Rect rect { get => m_rect; set => m_rect = value; }

        /// <summary>The camera's part of the screen in pixels, from the lower-left corner.</summary>
        public Rect pixelRect
        {
            get => new Rect(m_rect.x * Screen.width, m_rect.y * Screen.height, m_rect.width * Screen.width, m_rect.height * Screen.height);
            set => m_rect = new Rect(value.x / Screen.width, value.y / Screen.height, value.width / Screen.width, value.height / Screen.height);
        }

        public int pixelWidth => Math.Max(1, (int)MathF.Round(m_rect.width * Screen.width));
        public int pixelHeight => Math.Max(1, (int)MathF.Round(m_rect.height * Screen.height));
        public int scaledPixelWidth => pixelWidth;
        public int scaledPixelHeight => pixelHeight;

        /// <summary>Width over height of the view; follows the screen unless set (<see cref="ResetAspect"/> returns to it).</summary>
        public float aspect
        {
            get => m_aspectOverride > 0f ? m_aspectOverride : (float)pixelWidth / pixelHeight;
            set => m_aspectOverride = value;
        }

        public void ResetAspect() => m_aspectOverride = 0f;

        // ---- registry ----------------------------------------------------------------------

        public override void OnEnable() => RenderingModule.Get()?.Add(this);
        public override void OnDisable() => RenderingModule.Get()?.Remove(this);

        /// <summary>The first enabled camera tagged "MainCamera", or none. Looked up on each read.</summary>
        public static Camera? main
        {
            get
            {
                var m = RenderingModule.Get();
                if (m == null) return null;
                foreach (var c in m.Cameras)
                    if (c && c.isActiveAndEnabled && c.CompareTag(MainCameraTag)) return c;
                return null;
            }
        }

        /// <summary>Enabled cameras, lowest depth first (equal depths keep the order they were switched on in). A new array per call.</summary>
        public static Camera[] allCameras
        {
            get
            {
                var m = RenderingModule.Get();
                if (m == null) return Array.Empty<Camera>();
                int n = 0;
                foreach (var c in m.Cameras)
                    if (c && c.isActiveAndEnabled) n++;
                if (n == 0) return Array.Empty<Camera>();
                var result = new Camera[n];
                n = 0;
                // A stable insertion sort by depth: equal depths keep their place in the registry. Cameras are few.
                foreach (var c in m.Cameras)
                {
                    if (!c || !c.isActiveAndEnabled) continue;
                    float d = c.depth;
                    int at = n++;
                    while (at > 0 && result[at - 1].depth.CompareTo(d) > 0) { result[at] = result[at - 1]; at--; }
                    result[at] = c;
                }
                return result;
            }
        }

        public static int allCamerasCount => allCameras.Length;

        /// <summary>True when this camera draws objects of the layer.</summary>
        public bool DrawsLayer(int layer) => (m_cullingMask & (1 << layer)) != 0;

        // ---- matrices ----------------------------------------------------------------------

        /// <summary>World to camera space. Camera space looks down -z (forward maps to -z), as the projection expects.</summary>
        public Matrix4x4 worldToCameraMatrix
        {
            get
            {
                var t = transform;
                var cameraToWorld = Matrix4x4.TRS(t.position, t.rotation, Vector3.one);
                return Matrix4x4.Scale(new Vector3(1f, 1f, -1f)) * cameraToWorld.inverse;
            }
        }

        public Matrix4x4 cameraToWorldMatrix => worldToCameraMatrix.inverse;

        /// <summary>Camera space to clip space, z in [-1, 1].</summary>
        public Matrix4x4 projectionMatrix
        {
            get
            {
                float a = aspect;
                if (m_orthographic)
                    return Matrix4x4.Ortho(-m_orthographicSize * a, m_orthographicSize * a, -m_orthographicSize, m_orthographicSize, m_nearClipPlane, m_farClipPlane);
                return Matrix4x4.Perspective(m_fieldOfView, a, m_nearClipPlane, m_farClipPlane);
            }
        }

        // ---- conversions -------------------------------------------------------------------

        /// <summary>Viewport point (0..1 over the camera's rect) of a world point; z is the distance along forward.</summary>
        public Vector3 WorldToViewportPoint(Vector3 position) => new ViewProbe(this).ViewportPoint(position);

        /// <summary>
        /// The camera's placement and lens taken once, for many viewport points in a row (the visibility pass);
        /// <see cref="WorldToViewportPoint"/> takes one for each point. Valid until the camera moves or changes its lens.
        /// </summary>
        internal readonly struct ViewProbe
        {
            public readonly Camera camera;
            readonly Vector3 m_position;
            readonly Quaternion m_inverse;
            readonly bool m_ortho;
            readonly float m_orthoSize, m_aspect, m_tan;
            public readonly float near, far;
            readonly int m_mask;

            public ViewProbe(Camera cam)
            {
                camera = cam;
                m_mask = cam.m_cullingMask;
                var t = cam.transform;
                m_position = t.position;
                m_inverse = Quaternion.Inverse(t.rotation);
                m_ortho = cam.m_orthographic;
                m_orthoSize = cam.m_orthographicSize;
                m_aspect = cam.aspect;
                m_tan = MathF.Tan(cam.m_fieldOfView * Mathf.Deg2Rad * 0.5f);
                near = cam.m_nearClipPlane;
                far = cam.m_farClipPlane;
            }

            public Vector3 position => m_position;

            /// <summary>True when both probes see exactly the same: same camera, pose, lens and layers.</summary>
            public bool SameAs(in ViewProbe o) =>
                ReferenceEquals(camera, o.camera) && m_position.Equals(o.m_position) && m_inverse.Equals(o.m_inverse)
                && m_ortho == o.m_ortho && m_orthoSize.Equals(o.m_orthoSize) && m_aspect.Equals(o.m_aspect) && m_tan.Equals(o.m_tan)
                && near.Equals(o.near) && far.Equals(o.far) && m_mask == o.m_mask;

            public Vector3 ViewportPoint(Vector3 position)
            {
                Vector3 local = m_inverse * (position - m_position);
                float d = local.z;
                float halfH, halfW;
                if (m_ortho)
                {
                    halfH = m_orthoSize;
                    halfW = halfH * m_aspect;
                    return new Vector3(0.5f + 0.5f * local.x / halfW, 0.5f + 0.5f * local.y / halfH, d);
                }
                if (MathF.Abs(d) < 1e-7f) d = d < 0f ? -1e-7f : 1e-7f;
                halfH = m_tan * d;
                halfW = halfH * m_aspect;
                return new Vector3(0.5f + 0.5f * local.x / halfW, 0.5f + 0.5f * local.y / halfH, local.z);
            }
        }

        /// <summary>World point at the viewport point, z world units along the camera's forward.</summary>
        public Vector3 ViewportToWorldPoint(Vector3 position)
        {
            float nx = position.x * 2f - 1f, ny = position.y * 2f - 1f, d = position.z;
            float halfH = m_orthographic ? m_orthographicSize : MathF.Tan(m_fieldOfView * Mathf.Deg2Rad * 0.5f) * d;
            float halfW = halfH * aspect;
            var t = transform;
            return t.position + t.rotation * new Vector3(nx * halfW, ny * halfH, d);
        }

        /// <summary>Pixel point (lower-left origin) of a world point; z is the distance along forward.</summary>
        public Vector3 WorldToScreenPoint(Vector3 position)
        {
            var v = WorldToViewportPoint(position);
            return ViewportToScreenPoint(v);
        }

        /// <summary>World point under a pixel point (lower-left origin), z world units along the camera's forward.</summary>
        public Vector3 ScreenToWorldPoint(Vector3 position) => ViewportToWorldPoint(ScreenToViewportPoint(position));

        public Vector3 ScreenToViewportPoint(Vector3 position)
        {
            var r = pixelRect;
            return new Vector3((position.x - r.x) / Mathf.Max(r.width, 1e-6f), (position.y - r.y) / Mathf.Max(r.height, 1e-6f), position.z);
        }

        public Vector3 ViewportToScreenPoint(Vector3 position)
        {
            var r = pixelRect;
            return new Vector3(r.x + position.x * r.width, r.y + position.y * r.height, position.z);
        }

        /// <summary>Ray from the near plane through the viewport point.</summary>
        public Ray ViewportPointToRay(Vector3 position)
        {
            var t = transform;
            var near = ViewportToWorldPoint(new Vector3(position.x, position.y, m_nearClipPlane));
            if (m_orthographic) return new Ray(near, t.forward);
            return new Ray(near, near - t.position);
        }

        /// <summary>Ray from the near plane through the pixel point (lower-left origin).</summary>
        public Ray ScreenPointToRay(Vector3 position) => ViewportPointToRay(ScreenToViewportPoint(position));

        public Ray ScreenPointToRay(Vector2 position) => ScreenPointToRay(new Vector3(position.x, position.y, 0f));
    }
}
