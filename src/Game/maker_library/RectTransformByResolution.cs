namespace Pelgravine.Standard
{
    /// <summary>
    /// Moves, scales, resizes and insets its own screen rectangle once, at creation or at the first
    /// <see cref="Init"/>, by the values set for the device's screen class. A zero value leaves that aspect as the
    /// scene has it; a screen in no class keeps the scene's layout; an object without a rectangle is left alone.
    /// </summary>
    public class RectTransformByResolution : Behaviour
    {
        public Vector2 posStandard;
        public float scaleStandard;
        public Vector2 sizeStandard;
        public Vector2 offsetHorizontalStandard;
        public Vector2 offsetVerticalStandard;

        public Vector2 posGalaxy;
        public float scaleGalaxy;
        public Vector2 sizeGalaxy;
        public Vector2 offsetHorizontalGalaxy;
        public Vector2 offsetVerticalGalaxy;

        public Vector2 posGalaxyTab;
        public float scaleGalaxyTab;
        public Vector2 sizeGalaxyTab;
        public Vector2 offsetHorizontalGalaxyTab;
        public Vector2 offsetVerticalGalaxyTab;

        public Vector2 posIpad;
        public float scaleIpad;
        public Vector2 sizeIpad;
        public Vector2 offsetHorizontalIpad;
        public Vector2 offsetVerticalIpad;

        RectTransform rectTrans;
        bool initialized;

        public override void OnCreate()
        {
            rectTrans = transform as RectTransform;
            Init();
        }

        /// <summary>Applies the values of the device's screen class; only the first call does anything.</summary>
        public void Init()
        {
            if (initialized) return;
            initialized = true;
            if (DeviceManager.StandardScreen) ChangePositionAndScale(posStandard, scaleStandard, sizeStandard, offsetHorizontalStandard, offsetVerticalStandard);
            else if (DeviceManager.GalaxyScreen) ChangePositionAndScale(posGalaxy, scaleGalaxy, sizeGalaxy, offsetHorizontalGalaxy, offsetVerticalGalaxy);
            else if (DeviceManager.GalaxyTabScreen) ChangePositionAndScale(posGalaxyTab, scaleGalaxyTab, sizeGalaxyTab, offsetHorizontalGalaxyTab, offsetVerticalGalaxyTab);
            else if (DeviceManager.IpadScreen) ChangePositionAndScale(posIpad, scaleIpad, sizeIpad, offsetHorizontalIpad, offsetVerticalIpad);
        }

        void ChangePositionAndScale(Vector2 pos, float scale, Vector2 size, Vector2 offsetHorizontal, Vector2 offsetVertical)
        {
            if (rectTrans == null) return;
            if (pos != Vector2.zero)
            {
                var current = rectTrans.anchoredPosition;
                rectTrans.anchoredPosition = new Vector2(pos.x != 0f ? pos.x : current.x, pos.y != 0f ? pos.y : current.y);
            }
            if (scale != 0f) rectTrans.localScale = new Vector3(scale, scale, scale);
            if (size != Vector2.zero)
            {
                var current = rectTrans.sizeDelta;
                rectTrans.sizeDelta = new Vector2(size.x != 0f ? size.x : current.x, size.y != 0f ? size.y : current.y);
            }
            if (offsetHorizontal.x != 0f) rectTrans.Left(offsetHorizontal.x);
            if (offsetHorizontal.y != 0f) rectTrans.Right(offsetHorizontal.y);
            if (offsetVertical.x != 0f) rectTrans.Top(offsetVertical.x);
            if (offsetVertical.y != 0f) rectTrans.Bottom(offsetVertical.y);
        }
    }
}
