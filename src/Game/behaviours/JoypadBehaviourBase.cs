using System.Globalization;
using Engine.UI;
using Game.Characters;
using Game.Core;
using Game.Sound;

namespace Game.Behaviours
{
    /// <summary>
    /// The on-screen stick: a round pad whose knob follows the primary finger within the pad's radius and glides
    /// back to the centre when let go, reporting its deflection through the overridable hooks. In free-touch mode
    /// a press anywhere off the interface moves the pad over the player's figure and the knob follows from there;
    /// at the release the pad goes back to where it stood at start. A press on the pad also starts the stage.
    /// </summary>
    public abstract class JoypadBehaviourBase : RectTransformBehaviour, IPointerDownHandler, IPointerUpHandler
    {
        /// <summary>How far a released knob comes home per second, as a share of what is left.</summary>
        public const float ReturnSpeed = 5f;
        const float Least = 1e-5f;

        [System.NonSerialized] public JoystickBehaviour stick;
        [System.NonSerialized] public CanvasBehaviour canvas;
        [System.NonSerialized] public TouchPoint pointer;
        [System.NonSerialized] public Vector3 homePosition;
        public bool isStickReturn = true;
        public bool isFreeTouch = true;

        public override void OnCreate()
        {
            if (cachedTransform != null) return;
            base.OnCreate();
            stick = GetComponentInChildren<JoystickBehaviour>(false);
            canvas = GetComponentInParent<CanvasBehaviour>();
            if (stick == null) Log.Warning("Joypad " + name + ": no knob (JoystickBehaviour) below the pad; it reports (0, 0)", this);
        }

        public override void Start()
        {
            homePosition = Transform().position;
        }

        public override void Update()
        {
            bool down = Input.GetMouseButtonDown(0);
            bool up = Input.GetMouseButtonUp(0);
            bool held = Input.GetMouseButton(0);
            Vector3 mouse = Input.mousePosition;

            if (isFreeTouch)
            {
                if (down && !CInput.IsOverUI) BeginHold(CPointer.Get(0), mouse);
                else if (up)
                {
                    Transform().position = homePosition;
                    OnHoldEnd(GetValue());
                    pointer = null;
                }
            }

            if (held && CanOperate())
            {
                if (pointer == null) BeginHold(CPointer.Get(0), mouse);
                var knob = Knob();
                if (knob != null)
                {
                    knob.position = CUtility.ScreenToCanvas(canvas, new Vector2(mouse.x, mouse.y));
                    Vector2 p = knob.anchoredPosition;
                    float length = p.magnitude;
                    Vector2 direction = length > Least ? p / length : Vector2.zero;
                    float limit = Transform().rect.width * Transform().localScale.x * 0.5f;
                    knob.anchoredPosition = direction * System.MathF.Min(length, limit);
                }
                Notify(true);
            }
            else if (pointer != null && !held)
            {
                OnHoldEnd(GetValue());
                pointer = null;
            }

            if (Knob() != null && isStickReturn && !held)
            {
                ReturnKnob(Time.deltaTime);
                Notify(false);
            }
        }

        /// <summary>One step of the knob's glide home: it covers min(1, seconds × 5) of its offset.</summary>
        protected void ReturnKnob(float seconds)
        {
            var knob = Knob();
            if (knob == null) return;
            float t = CUtility.Clamp(0f, 1f, seconds * ReturnSpeed);
            Vector2 p = knob.anchoredPosition;
            knob.anchoredPosition = p + (Vector2.zero - p) * t;
        }

        /// <summary>The knob's rectangle, or none when the pad has no knob.</summary>
        protected RectTransform Knob()
        {
            if (cachedTransform == null) OnCreate();
            if (stick == null) return null;
            return stick.Transform();
        }

        /// <summary>Shows the pad at a screen point of the play canvas, the knob on its centre.</summary>
        public virtual void ON(Vector2 screen)
        {
            Transform().position = CUtility.ScreenToCanvas(screen);
            var knob = Knob();
            if (knob != null) knob.position = Transform().position;
            Active();
        }

        /// <summary>Centres the knob, reports it, and hides the pad.</summary>
        public virtual void OFF()
        {
            var knob = Knob();
            if (knob != null) knob.localPosition = Vector3.zero;
            Notify(true);
            Inactive();
        }

        /// <summary>A press on the pad holds it, and starts a stage that is not playing yet.</summary>
        public virtual void OnPointerDown(BaseEventData data)
        {
            if (data == null) return;
            if (data is PointerEventData press)
            {
                pointer = CPointer.Get(press);
                // The mouse's record, whichever record the event named: both routes hold id 0.
                if (pointer != null) BeginHold(CPointer.Get(0), new Vector3(press.position.x, press.position.y, 0f));
            }
            var stage = StageBehaviour.Get();
            if (stage != null && !stage.IsPlay()) stage.OnStart();
        }

        public virtual void OnPointerUp(BaseEventData data)
        {
            if (data == null) return;
            OnHoldEnd(GetValue());
            pointer = null;
        }

        void IPointerDownHandler.OnPointerDown(PointerEventData data) => OnPointerDown((BaseEventData)data);

        void IPointerUpHandler.OnPointerUp(PointerEventData data) => OnPointerUp((BaseEventData)data);

        /// <summary>Takes the record for the pad; in free-touch mode the pad first moves over the player's head.</summary>
        public virtual void BeginHold(TouchPoint record, Vector3 screen)
        {
            if (record == null) return;
            if (isFreeTouch)
            {
                var player = PlayerBehaviour.instance;
                if (player != null)
                    Transform().position = CUtility.ScreenToCanvas(CCanvas.Get(), CUtility.WorldToScreen(player.GetPosition() + Vector3.up));
            }
            record.Capture(this, new Vector2(screen.x, screen.y));
            pointer = record;
            OnHoldBegin();
        }

        public virtual void OnHoldBegin() { }

        public virtual void Active() => CUtility.Active(_GameObject());

        public virtual void Inactive() => CUtility.Inactive(_GameObject());

        /// <summary>Centres the knob and lets go of the record without the release hook.</summary>
        public virtual void Reset()
        {
            var knob = Knob();
            if (knob != null) knob.anchoredPosition = Vector2.zero;
            pointer = null;
        }

        /// <summary>The pad's report of its value; <paramref name="driven"/> while a finger moves the knob. Debug level: it runs every frame.</summary>
        public virtual void OnValue(Vector2 value, bool driven)
        {
            // Every frame: the text is made only when a debug line goes anywhere.
            if (Log.IsEnabled(LogLevel.Debug))
                Log.Debug(value.x.ToString(CultureInfo.InvariantCulture) + ", " + value.y.ToString(CultureInfo.InvariantCulture), this);
        }

        public virtual void OnHoldEnd(Vector2 value) { }

        public virtual bool CanOperate() => pointer != null || isFreeTouch;

        public bool IsTouch() => pointer != null;

        public void Notify(bool driven)
        {
            if (Knob() != null) OnValue(GetValue(), driven);
        }

        /// <summary>The knob's offset over half the pad's scaled size per axis; (0, 0) without a knob.</summary>
        public Vector2 GetValue()
        {
            var knob = Knob();
            if (knob == null) return Vector2.zero;
            var pad = Transform();
            Rect rect = pad.rect;
            Vector3 scale = pad.localScale;
            Vector2 p = knob.anchoredPosition;
            return new Vector2(CUtility.Divide(p.x, rect.width * scale.x * 0.5f), CUtility.Divide(p.y, rect.height * scale.y * 0.5f));
        }
    }
}
