/*
 * Each Apply call adds the frame's time to a progress value, eases it through a sine curve into
 * the picture's colour, and destroys the object once progress reaches 1.
 */
using System;

namespace Game.Core
{
    /// <summary>Fades the frozen picture out over a third of a second, then removes itself.</summary>
    public class CaptureSceneChanger : SceneChangerBehaviour
    {
        public float from = 1f;
        public float to = 0f;
        public float progress = 0f;
        public float speed = 3f;
        public float power = 2f;

        public override void Apply()
        {
            progress += Engine.Time.deltaTime * speed;
            if (image != null)
            {
                // Squaring progress makes the fade start slowly: at 0.5 the sine gives about 0.38,
                // so the value passed on is about 0.62.
                float a = MathF.Sin(MathF.Pow(progress, power) * 3.1415927f * 0.5f);
                if (a < 0f) a = 0f;
                else if (a > 1f) a = 1f;
                image.color = CUtility.MakeColor(image.color, from + (to - from) * a);
            }
            if (progress >= 1f)
            {
                // The last frame can overshoot 1, where the sine falls again, so the end value is
                // written directly.
                if (image != null) image.color = CUtility.MakeColor(image.color, to);
                Object.Destroy(gameObject);
            }
        }
    }
}
