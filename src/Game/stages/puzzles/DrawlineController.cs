using Game.Core;

namespace Game.Stages.Puzzles
{
    /// <summary>
    /// The line drawing of the bucket stage: a line starts only on the bucket, each playback point becomes the
    /// bucket's target, the release gives every water drop a helper point fixed to the bucket, and the end of the
    /// line pours the bucket.
    /// </summary>
    public class DrawlineController : DrawlineControllerBase
    {
        const float StartRadius = 50f;
        const float LeadInReach = 0.35f;
        const float LeadInWait = 1f;
        const float LeadInSpeed = 5f;

        public static DrawlineController instance;

        public static DrawlineController Get() => instance;

        public override void OnCreate()
        {
            instance = this;
            base.OnCreate();
            Activate(false);
        }

        public override void OnDestroy()
        {
            base.OnDestroy();
            if (ReferenceEquals(instance, this)) instance = null;
        }

        /// <summary>True only within 50 × the screen scale factor pixels of the bucket on screen.</summary>
        public override bool CanDraw(Vector2 position)
        {
            var bucket = BucketController.Get();
            if (bucket == null) return false;
            Vector2 at = CUtility.WorldToScreen(bucket.GetPosition());
            return (at - position).magnitude < StartRadius * CScreen.Scale();
        }

        public override void Move(Vector3 point)
        {
            var bucket = BucketController.Get();
            if (bucket != null) bucket.SetPosition(new Vector2(point.x, point.y));
        }

        public override void OnEnd()
        {
            var bucket = BucketController.Get();
            if (bucket != null) bucket.Pour();
        }

        public override void Play()
        {
            var bucket = BucketController.Get();
            if (bucket == null)
            {
                Log.Warning("Line drawing: the bucket is gone; the line is not played", this);
                return;
            }
            Transform parent = bucket.Transform();
            foreach (var water in WaterBehaviour.GetList())
            {
                if (water == null) continue;
                var helper = new GameObject("WaterHelper");
                helper.transform.SetParent(parent, false);
                helper.transform.position = water.GetPosition();
                water.SetHelper(helper.transform);
            }
            bucket.PhysicsReset();
            base.Play();
        }

        public override void Update()
        {
            var bucket = BucketController.Get();
            if (fLerp <= 0f && bucket != null && Time.time - fReleaseTime > LeadInWait)
            {
                Vector3 start = GetStartPoint();
                Vector3 at = bucket.GetPosition();
                float away = Vector3.Distance(at, start);
                if (away > LeadInReach)
                {
                    // The progress has not moved for a second: bring the bucket toward the line's start first.
                    float step = Time.deltaTime * LeadInSpeed;
                    Vector3 to = away <= step ? start : at + (start - at).normalized * step;
                    bucket.SetPosition(new Vector2(to.x, to.y));
                    return;
                }
            }
            base.Update();
        }

        internal static new void ResetStatics() => instance = null;
    }
}
