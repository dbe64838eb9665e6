using System.Collections;
using Engine.UI;

namespace Pelgravine.Standard
{
    /// <summary>
    /// Touch feedback of a screen button: while a pointer is held on it the button shrinks a little and its
    /// shadow effects move towards a pressed offset over a tenth of a second of real time; on release it snaps
    /// back. The reaction (vibration, button sound) plays on press or on release.
    /// </summary>
    public class UIButtonAnimation : Behaviour, IPointerDownHandler, IPointerUpHandler
    {
        const float PressSeconds = 0.1f;
        const long VibrateMilliseconds = 20;

        protected RectTransform rectTrans;
        /// <summary>Subtracted from each scale axis when pressed.</summary>
        public float decreaseScale = 0.05f;
        /// <summary>Play the reaction on press when set, on release when clear.</summary>
        public bool playReactionOnDown = true;
        public bool playSound = true;
        public bool playVibrate = true;
        /// <summary>The press also moves the shadow effects' offsets.</summary>
        public bool decreaseShadow = true;
        /// <summary>Shadow offset of the fully pressed look.</summary>
        public Vector2 clickedShadowDist;

        protected Shadow[] shadows;
        protected Vector3 initScale;
        protected Vector3 clickedScale;
        protected Button button;
        protected Vector2[] initShadowDistances;
        Routine scaleRoutine;
        Routine stayClickedRoutine;

        /// <summary>Reactions played so far: on the desktop the vibration and the button sound leave no other trace.</summary>
        internal int ReactionsPlayed { get; private set; }

        public override void OnCreate()
        {
            rectTrans = transform as RectTransform;
            button = GetComponent<Button>();
            if (rectTrans == null || button == null)
            {
                Log.Warning("UIButtonAnimation: the object has no " + (rectTrans == null ? "screen rectangle" : "button") + "; the press feedback does nothing.", this);
                return;
            }
            initScale = rectTrans.localScale;
            clickedScale = initScale - new Vector3(decreaseScale, decreaseScale, decreaseScale);
            shadows = GetComponentsInChildren<Shadow>(false);
            initShadowDistances = new Vector2[shadows.Length];
            for (int i = 0; i < shadows.Length; i++) initShadowDistances[i] = shadows[i].effectDistance;
        }

        bool Ready => rectTrans != null && button != null;

        public void OnPointerDown(PointerEventData eventData)
        {
            if (!Ready) return;
            if (playReactionOnDown) PlayReaction();
            this.SafeStartRoutine(ref scaleRoutine, ScaleRoutine());
        }

        public void OnPointerUp(PointerEventData eventData)
        {
            if (!Ready) return;
            if (!playReactionOnDown) PlayReaction();
            this.SafeStopRoutine(ref scaleRoutine);
            rectTrans.localScale = initScale;
            for (int i = 0; i < shadows.Length; i++)
                if (shadows[i] != null) shadows[i].effectDistance = initShadowDistances[i];
        }

        void PlayReaction()
        {
            ReactionsPlayed++;
            if (playVibrate) DeviceManager.Vibrate(VibrateMilliseconds);
            if (playSound) SoundManager.PlayButtonSound();
        }

        IEnumerator ScaleRoutine()
        {
            float curTime = 0f;
            const float maxTime = PressSeconds;
            while (curTime < maxTime)
            {
                float t = Mathf.Clamp01(curTime / maxTime);
                rectTrans.localScale = initScale + (clickedScale - initScale) * t;
                if (shadows != null && decreaseShadow)
                {
                    for (int i = 0; i < shadows.Length; i++)
                        if (shadows[i] != null) shadows[i].effectDistance = initShadowDistances[i] + (clickedShadowDist - initShadowDistances[i]) * t;
                }
                yield return null;
                curTime += Time.unscaledDeltaTime;
            }
        }

        /// <summary>Holds the pressed look from now until <see cref="ReleaseClicked"/>.</summary>
        public void StayClicked()
        {
            if (!Ready) return;
            this.SafeStartRoutine(ref stayClickedRoutine, StayClickedRoutine());
        }

        IEnumerator StayClickedRoutine()
        {
            while (true)
            {
                if (button.targetGraphic != null) button.targetGraphic.color = button.colors.pressedColor;
                rectTrans.localScale = clickedScale;
                yield return null;
            }
        }

        /// <summary>Gives the button its normal tint and rest scale now and ends a held pressed look.</summary>
        public void ReleaseClicked()
        {
            if (!Ready) return;
            if (button.targetGraphic != null) button.targetGraphic.color = button.colors.normalColor;
            rectTrans.localScale = initScale;
            this.SafeStopRoutine(ref stayClickedRoutine);
        }
    }
}
