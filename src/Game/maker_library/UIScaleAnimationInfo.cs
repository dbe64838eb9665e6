using System;

namespace Pelgravine.Standard
{
    /// <summary>A scale animation's settings as one value; the curve is shared, not copied.</summary>
    [Serializable]
    public struct UIScaleAnimationInfo
    {
        public bool useRealTime;
        public float delayTime;
        public float animTime;
        public bool scaleToInitScale;
        public Vector3 deltaScale;
        public AnimationCurve animCurve;
    }
}
