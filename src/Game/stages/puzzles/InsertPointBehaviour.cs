/*
 * Turns one car template into a waiting line and feeds it to the track, one car per release of the
 * left button or finger. OnCreate collects and switches off the car children, Start copies the
 * first of them into m_queue, and Update passes accepted releases to Insert. Insert takes the
 * front car, lowers nCount, tells the counter and calls Advance to close the gap. m_queue keeps
 * launch order, with index 0 next to go, and fWait blocks launches until the line has had time to
 * move up.
 */
using System.Collections.Generic;
using Engine.Physics;
using Game.Behaviours;
using Game.Core;
using Game.Stages.ShootingDriving;

namespace Game.Stages.Puzzles
{
    /// <summary>
    /// A place where cars wait in line to be released onto the track: each release of the finger sends the front
    /// car on its way and moves the others up; the first release also starts the stage.
    /// </summary>
    public class InsertPointBehaviour : TransformBehaviour
    {
        const float Spacing = 2f;
        /// <summary>
        /// Keep this at least as long as MoveUpSeconds: Advance adds a new mover to each waiting
        /// car, so a launch during a move would put two movers on one car.
        /// </summary>
        const float Pause = 0.3f;
        const float MoveUpSeconds = 0.3f;

        [System.NonSerialized] public List<CarBehaviour> m_samples = new();
        [System.NonSerialized] public List<CarBehaviour> m_queue = new();
        /// <summary>
        /// Cars still to launch, which also sets how many copies Start makes.
        /// </summary>
        public int nCount = 1;
        [System.NonSerialized] public float fWait;

        public override void OnCreate()
        {
            // A second call would find m_transform set and stop here, so templates are not
            // collected twice.
            if (m_transform != null) return;
            base.OnCreate();
            foreach (var car in gameObject.GetComponentsInChildren<CarBehaviour>())
            {
                if (car == null) continue;
                CUtility.Inactive(car.gameObject);
                m_samples.Add(car);
            }
        }

        public override void Start()
        {
            if (nCount <= 0) return;
            var sample = m_samples.Count > 0 ? m_samples[0] : null;
            if (sample == null)
            {
                Log.Warning("Insert point \"" + name + "\" has " + nCount + " cars to place but no car template below it; it places none", this);
                return;
            }
            var forward = sample.transform.forward;
            // Copies without a parent land in the active scene: make them in the point's own stage scene, so
            // they go when the stage does.
            var previous = SceneManager.GetActiveScene();
            CUtility.ActiveScene(_GameObject().scene);
            for (int i = 0; i < nCount; i++)
            {
                // The front car stands on the point and the rest trail behind it: with three cars
                // the offsets along forward are 0, -2 and -4.
                var place = Position() + forward * (-Spacing * i);
                var copy = CUtility.Create(place, sample.gameObject);
                if (copy == null) continue;
                var car = copy.GetComponent<CarBehaviour>();
                if (car == null) continue;
                CUtility.Active(copy.gameObject);
                m_queue.Add(car);
            }
            // The active scene is global, so it is put back for whatever is created next.
            CUtility.ActiveScene(previous);
        }

        public override void Update()
        {
            if (fWait > 0f) fWait -= Time.deltaTime;
            if (!Input.GetMouseButtonUp(0)) return;
            // A release while a stage change runs, or on an interface button, is not a launch.
            if (!CInput.isEnabled || CInput.IsOverUI) return;
            Insert();
        }

        public int Count() => nCount;

        public Vector3 Position() => Transform().position;

        public void Insert()
        {
            var stage = StageBehaviour.Get();
            if (stage != null && !stage.IsPlay() && !stage.IsClear()) stage.OnStart();

            if (TrackController.Get() == null || nCount <= 0 || fWait > 0f) return;
            // The state is read again after OnStart, so the release that starts the stage also
            // launches a car if the stage is already in play.
            if (stage == null || !stage.IsPlay() || m_queue.Count == 0) return;

            var car = m_queue[0];
            Insert(car, Position());
            nCount -= 1;
            if (nCount <= 0) CUtility.Destroy(_GameObject());
            var counter = CounterBehaviour.Get();
            if (counter != null) counter.ON(1);
            fWait = Pause;
            Advance();
        }

        public void Insert(CarBehaviour car, Vector3 position)
        {
            // Removal comes before the null check so that a destroyed car cannot block the front
            // of the queue.
            m_queue.Remove(car);
            if (car == null) return;
            car.Active();
            var body = car.gameObject.AddComponent<Rigidbody>();
            if (body != null) body.isKinematic = true;
            car.ResetLerp();
        }

        public void Advance()
        {
            for (int i = 0; i < m_queue.Count; i++)
            {
                var car = m_queue[i];
                if (car == null) continue;
                var mover = car.gameObject.AddComponent<TranslateBehaviour>();
                if (mover == null) continue;
                if (i == 0)
                {
                    mover.ON(Position(), MoveUpSeconds, EndAction.COMPONENT_DESTROY);
                }
                else
                {
                    var ahead = m_queue[i - 1];
                    // Each follower aims at where the car ahead stands now, not at a computed
                    // slot.
                    if (ahead != null) mover.ON(ahead.GetPosition(), MoveUpSeconds, EndAction.COMPONENT_DESTROY);
                }
            }
        }
    }
}
