namespace Engine.UI
{
    public class Image : Graphic
    {
        public enum Type { Simple = 0, Sliced = 1, Tiled = 2, Filled = 3 }
        public enum FillMethod { Horizontal = 0, Vertical = 1, Radial90 = 2, Radial180 = 3, Radial360 = 4 }

        public Type type = Type.Simple;
        public FillMethod fillMethod = FillMethod.Radial360;
        public int fillOrigin;
        public float fillAmount = 1f;
        public bool fillClockwise = true;
        public bool preserveAspect;
    }
}
