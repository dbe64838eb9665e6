using System;
using Engine.UI;
using Game.Behaviours;
using Game.Core;
using Game.Sound;

namespace Game.Rewards
{
    /// <summary>
    /// One flying coin: it waits out its delay hidden, bursts on the spot in three bounces, rests, flies to its
    /// destination and there credits its gold with a tick. The gold it carries counts in the stored pending total
    /// from the moment it is given until it is credited.
    /// </summary>
    public class TakeItem : RectTransformBehaviour
    {
        /// <summary>Seconds the coin rests in view between the burst and the flight.</summary>
        public const float RestSeconds = 0.25f;
        const float ScatterX = 300f;
        const float ScatterY = 100f;

        public Graphic graphic;
        public Vector2 from;
        public Vector2 to;
        public float progress;
        public float bounceHeight = 150f;
        public float speed = 3f;
        public float power = 2f;
        public float delay;
        public TakeItemKind kind = TakeItemKind.NOTHING;
        public float amount;
        public Vector3 destination;
        public bool scatter = true;

        // The exact gold this coin credits and keeps in the pending total; never copied with the coin.
        [System.NonSerialized] int m_credit;

        public override void OnCreate()
        {
            if (cachedTransform != null) return;
            base.OnCreate();
            graphic = gameObject.GetComponentInChildren<Graphic>();
        }

        public void ON(Vector3 destination, float amount, float delay, TakeItemKind kind)
        {
            int credit = 0;
            if (kind != TakeItemKind.META && amount >= 1f) credit = amount >= 2147483647f ? int.MaxValue : (int)amount;
            Setup(destination, amount, credit, delay, kind);
        }

        /// <summary>As <see cref="ON"/>, with an exact amount of gold (a float cannot hold every large integer).</summary>
        internal void Pay(Vector3 destination, int amount, float delay, TakeItemKind kind)
        {
            int credit = kind != TakeItemKind.META && amount >= 1 ? amount : 0;
            Setup(destination, amount, credit, delay, kind);
        }

        void Setup(Vector3 destination, float amount, int credit, float delay, TakeItemKind kind)
        {
            this.destination = destination;
            this.amount = amount;
            this.delay = delay;
            this.kind = kind;
            CGold.TakePending(m_credit);
            m_credit = credit;
            CGold.AddPending(m_credit);
        }

        public void NotRandBound() => scatter = false;

        public void SetLerp(float value) => progress = value;

        public void SetSpeed(float value) => speed = value;

        public Graphic Graphic() => graphic;

        /// <summary>The gold this coin will credit on arrival.</summary>
        public int Credit() => m_credit;

        public override void Start()
        {
            var rect = Transform();
            from = rect != null ? rect.anchoredPosition : Vector2.zero;
            to = scatter ? from + new Vector2(CUtility.RandomSigned(ScatterX), CUtility.RandomSigned(ScatterY)) : from;
            if (delay > 0f && graphic != null) graphic.enabled = false;
        }

        public override void Update()
        {
            float dt = Time.deltaTime;
            if (delay > 0f)
            {
                delay -= dt;
                if (delay <= 0f && graphic != null) graphic.enabled = true;
                return;
            }

            float p0 = progress;
            progress += dt * speed;
            float p = progress;
            if (p0 < 1f) Burst(p);
            else Flight(p);
        }

        void Burst(float p)
        {
            float e = MotionMath.Clamp01(MathF.Sin(MathF.Pow(p, power) * MathF.PI * 0.5f));
            float u, h;
            if (p < 0.5f) { u = p / 0.5f; h = bounceHeight; }
            else if (p < 0.85f) { u = (p - 0.5f) / 0.35f; h = bounceHeight * 0.5f; }
            else if (p < 1f) { u = (p - 0.85f) / 0.15f; h = bounceHeight * 0.25f; }
            else { u = 0f; h = 0f; }
            float lift = h * MotionMath.Clamp01(MathF.Sin(MathF.Pow(u, power) * MathF.PI));

            var rect = Transform();
            if (rect != null) rect.anchoredPosition = from + (to - from) * e + new Vector2(0f, lift);

            if (progress < 1f) return;
            if (destination.sqrMagnitude < 1e-10f)
            {
                // Nowhere to fly: the coin ends here and its gold leaves the pending total uncredited.
                CGold.TakePending(m_credit);
                m_credit = 0;
                Destroy(gameObject);
                return;
            }
            var at = transform.position;
            from = new Vector2(at.x, at.y);
            to = new Vector2(destination.x, destination.y);
            delay = RestSeconds;
        }

        void Flight(float p)
        {
            float e = MotionMath.Clamp01(MathF.Sin(MathF.Pow(p - 1f, power) * MathF.PI * 0.5f));
            var at = transform.position;
            var xy = from + (to - from) * e;
            transform.position = new Vector3(xy.x, xy.y, at.z);

            if (progress < 2f) return;
            if (m_credit > 0)
            {
                int credit = m_credit;
                m_credit = 0;
                CGold.Add(credit);
                CGold.TakePending(credit);
            }
            SoundPlayer.PlayProgressTick();
            Destroy(gameObject);
        }

    }
}
