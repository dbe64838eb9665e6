/*
 * Covers a scene change with a still picture of the screen. Set stores the target scene and the
 * callback; the next OnInterfaceDraw copies the screen into the RawImage, disables the component
 * and calls OnCaptured, which loads the scene or, with no scene set, invokes the callback. The
 * image's texture doubles as the state: while it is null a capture is still due, and once it is
 * set Update calls Apply, the hook for subclasses. OnDestroy frees the picture.
 */
using System;
using Engine.UI;
using Game.Behaviours;
using Game.Sound;

namespace Game.Core
{
    /// <summary>Freezes the screen into a picture at the next interface drawing, then runs the change beneath it.</summary>
    public class SceneChangerBehaviour : RectTransformBehaviour
    {
        /// <summary>
        /// -1 means no scene to load, in which case OnCaptured just invokes the callback.
        /// </summary>
        public SceneIndex scene = (SceneIndex)(-1);
        public tagCallBack callback;
        public RawImage image;

        Texture2D m_captured;

        public override void OnCreate()
        {
            base.OnCreate();
            image = GetComponentInChildren<RawImage>();
        }

        /// <summary>
        /// A null callback replaces only the scene: the callback and parameters of an earlier Set
        /// stay in force.
        /// </summary>
        public void Set(SceneIndex scene, Action<object, object> callback, object wParam, object lParam)
        {
            this.scene = scene;
            if (callback == null) return;
            if (this.callback != null) this.callback.Set(callback, wParam, lParam);
            else this.callback = new tagCallBack(callback, wParam, lParam);
        }

        public void OFF() => SetEnabled(true);

        public void SetEnabled(bool on)
        {
            if (enabled != on) enabled = on;
        }

        public override void OnInterfaceDraw()
        {
            // A texture on the image means the capture is done, so later draws stop here and the
            // change is not run again.
            if (image == null || image.texture != null) return;
            var rect = Transform();
            if (rect != null) rect.sizeDelta = new Vector2(CScreen.Width(), CScreen.Height());
            int w = Screen.width, h = Screen.height;
            var texture = new Texture2D(w, h, TextureFormat.RGBA32, true) { name = "SceneChangerCapture" };
            texture.ReadPixels(new Rect(0f, 0f, w, h), 0, 0, true);
            texture.Apply();
            m_captured = texture;
            image.texture = texture;
            image.color = new Color(1f, 1f, 1f, 1f);
            // Off before the change runs: a change that ends inside it (End from its callback) switches the fade back on.
            if (enabled) enabled = false;
            OnCaptured();
        }

        public virtual void OnCaptured()
        {
            if ((int)scene != -1)
            {
                if (callback != null && callback.IsSet())
                    CUtility.LoadScene((int)scene, callback.CallBack, callback.wParam, callback.lParam);
                else
                    CUtility.LoadScene((int)scene, null, null, null);
                return;
            }
            if (callback != null && callback.IsSet()) callback.Invoke(true);
        }

        public override void Update()
        {
            if (image != null && image.texture != null) Apply();
        }

        public virtual void Apply() { }

        public override void OnDestroy()
        {
            // One screen-sized picture per change: give it back with the changer.
            if (m_captured != null)
            {
                // Detaches the picture only if the image still shows it; a texture put there since
                // is left alone.
                if (image != null && image.texture == m_captured) image.texture = null;
                Object.Destroy(m_captured);
            }
            m_captured = null;
        }
    }
}
