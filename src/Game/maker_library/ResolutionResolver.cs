namespace Pelgravine.Standard
{
    /// <summary>
    /// Adjusts its element once, at creation, by the record of the device's screen class: standard, tall,
    /// tablet or near-square. A component made before the screen has been measured applies nothing, then or later.
    /// On an object without a screen rectangle only the scale and the position (as a local position) apply.
    /// </summary>
    public class ResolutionResolver : Behaviour
    {
        public ResolutionInfo standard = new();
        public ResolutionInfo galaxy = new();
        public ResolutionInfo galaxyTab = new();
        public ResolutionInfo ipad = new();

        protected Transform trans;
        protected RectTransform rectTrans;
        protected bool initialized;

        /// <summary>The record applied last; none before one has been applied.</summary>
        public ResolutionInfo CurResolutionInfo { get; private set; }

        /// <summary>The element's position: its anchored position, or its local position when it has no screen rectangle.</summary>
        protected Vector3 Pos
        {
            set
            {
                if (rectTrans == null) trans.localPosition = value;
                else rectTrans.anchoredPosition = new Vector2(value.x, value.y);
            }
        }

        public override void OnCreate()
        {
            trans = transform;
            rectTrans = transform as RectTransform;
            Init();
        }

        /// <summary>Applies the record of the device's screen class; only the first call does anything.</summary>
        public void Init()
        {
            if (initialized) return;
            initialized = true;
            ResolutionInfo info;
            if (DeviceManager.StandardScreen) info = standard;
            else if (DeviceManager.GalaxyScreen) info = galaxy;
            else if (DeviceManager.GalaxyTabScreen) info = galaxyTab;
            else if (DeviceManager.IpadScreen) info = ipad;
            else return;
            ChangePositionAndScale(info);
        }

        internal void ChangePositionAndScale(ResolutionInfo info)
        {
            CurResolutionInfo = info;
            if (info == null) return;
            if (info.Pos.x != 0f || info.Pos.y != 0f)
            {
                var current = rectTrans != null ? rectTrans.anchoredPosition : (Vector2)trans.localPosition;
                Pos = new Vector3(info.Pos.x != 0f ? info.Pos.x : current.x, info.Pos.y != 0f ? info.Pos.y : current.y, 0f);
            }
            if (info.Scale != 0f) trans.localScale = new Vector3(info.Scale, info.Scale, info.Scale);
            if (rectTrans == null)
            {
                if (info.Size != Vector2.zero || info.OffsetHorizontal != Vector2.zero || info.OffsetVertical != Vector2.zero)
                    Log.Warning($"ResolutionResolver on \"{name}\": the object has no screen rectangle; its size and insets were left as they are.", this);
                return;
            }
            if (info.Size.x != 0f || info.Size.y != 0f)
            {
                var size = rectTrans.sizeDelta;
                rectTrans.sizeDelta = new Vector2(info.Size.x != 0f ? info.Size.x : size.x, info.Size.y != 0f ? info.Size.y : size.y);
            }
            if (info.OffsetHorizontal.x != 0f) rectTrans.Left(info.OffsetHorizontal.x);
            if (info.OffsetHorizontal.y != 0f) rectTrans.Right(info.OffsetHorizontal.y);
            if (info.OffsetVertical.x != 0f) rectTrans.Top(info.OffsetVertical.x);
            if (info.OffsetVertical.y != 0f) rectTrans.Bottom(info.OffsetVertical.y);
        }
    }
}
