namespace Game.Behaviours
{
    /// <summary>An icon that can play the scale pulse of the figure below it.</summary>
    public class IconBehaviour : RectTransformBehaviour
    {
        ChubbyBehaviour chubby;

        public override void OnCreate()
        {
            base.OnCreate();
            chubby = GetComponentInChildren<ChubbyBehaviour>(false);
        }

        public void Chubby()
        {
            if (chubby != null) chubby.ON(0f, false);
        }
    }
}
