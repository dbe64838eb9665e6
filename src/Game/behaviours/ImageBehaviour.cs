using Engine.UI;

namespace Game.Behaviours
{
    /// <summary>One handle on the first interface image on its object or below it, to swap its picture.</summary>
    public class ImageBehaviour : RectTransformBehaviour
    {
        Image image;

        public override void OnCreate()
        {
            if (cachedTransform != null) return;
            base.OnCreate();
            image = GetComponentInChildren<Image>(false);
        }

        public Image Image()
        {
            if (cachedTransform == null) OnCreate();
            return image;
        }

        public void Set(Sprite sprite)
        {
            var img = Image();
            if (img != null) img.sprite = sprite;
        }
    }
}
