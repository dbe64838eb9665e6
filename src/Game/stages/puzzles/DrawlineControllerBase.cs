using System;
using System.Collections.Generic;
using Game.Behaviours;
using Game.Characters;
using Game.Core;
using Game.Sound;

namespace Game.Stages.Puzzles
{
    /// <summary>
    /// A touch controller that records the line the finger draws, shows it in the world and, when the finger is
    /// lifted, plays an object along it: an eased progress from 0 to 1 becomes a point of the line each frame,
    /// handed to <see cref="Move"/>, and <see cref="OnEnd"/> runs when the progress reaches 1. The component's
    /// enabled flag is the playback: it is on only while one runs.
    /// </summary>
    public abstract class DrawlineControllerBase : TouchBehaviour
    {
        const float LineWidth = 0.1f;
        const float Pi = 3.1415927f;

        [NonSerialized] protected internal LineRenderer m_line;
        [NonSerialized] protected internal float fLerp;
        public float fSpeed = 1f;
        protected internal float fPow = 2f;
        [NonSerialized] protected internal int nPoints;
        [NonSerialized] protected internal List<float> m_lengths = new();
        [NonSerialized] protected internal float fLength;
        public Material dragLineMaterial;
        [NonSerialized] protected internal float fReleaseTime;

        // One line in the log for a playback without the player's figure, not one a frame.
        [NonSerialized] bool m_moveWarned;

        public override void OnCreate()
        {
            base.OnCreate();
            Activate(false);
        }

        public override bool ONTOUCHDOWN(Vector2 position, TouchPoint finger)
        {
            if (finger == null) return false;
            if (!CanDraw(position)) return false;
            if (m_line != null) CUtility.Destroy(m_line.gameObject);
            var holder = new GameObject("DragLine");
            holder.transform.SetParent(transform, false);
            m_line = holder.AddComponent<LineRenderer>();
            m_line.sharedMaterial = dragLineMaterial;
            m_line.startWidth = LineWidth;
            m_line.endWidth = LineWidth;
            nPoints = 0;
            m_lengths.Clear();
            fLength = 0f;
            if (TryDrawPoint(position, out var world)) AddPoint(world);
            finger.Capture(this, position);
            return true;
        }

        public override bool ONDRAG(Vector2 position, TouchPoint finger)
        {
            if (finger == null || !finger.IsCapturedBy(this)) return false;
            if (!TryDrawPoint(position, out var world)) return false;
            AddPoint(world);
            return true;
        }

        public override bool ONTOUCHUP(Vector2 position, TouchPoint finger)
        {
            if (finger == null || !finger.IsCapturedBy(this)) return false;
            fReleaseTime = Time.time;
            Play();
            return true;
        }

        public override void Update()
        {
            Vector3 point = GetDragPoint(fLerp);
            fLerp += Time.deltaTime * fSpeed;
            Move(point);
            if (fLerp >= 1f)
            {
                Activate(false);
                OnEnd();
            }
        }

        /// <summary>Applies one playback point: the player's figure goes to its x and y, keeping its own depth.</summary>
        public virtual void Move(Vector3 point)
        {
            var player = PlayerBehaviour.instance;
            if (player == null)
            {
                if (!m_moveWarned) Log.Warning("Line drawing: no player's figure to move along the line", this);
                m_moveWarned = true;
                return;
            }
            player.Transform().position = new Vector3(point.x, point.y, player.GetPosition().z);
        }

        public virtual void OnEnd() { }

        public virtual bool CanDraw(Vector2 position) => true;

        public virtual void Play()
        {
            fLerp = 0f;
            Activate(true);
        }

        public float GetLerpValue() => fLerp;

        public bool IsPlay() => enabled;

        /// <summary>Ends a running playback where it is, without <see cref="OnEnd"/>.</summary>
        public void Stop()
        {
            if (enabled) Activate(false);
        }

        public void Activate(bool on)
        {
            if (enabled != on) enabled = on;
        }

        /// <summary>The eased point of the line for a progress from 0 to 1.</summary>
        public Vector3 GetDragPoint(float t)
        {
            t = CUtility.Clamp(0f, 1f, t);
            float eased = MathF.Sin(MathF.Pow(t, fPow) * Pi / 2f);
            float distance = fLength * eased;
            int j = FindSegment(distance);
            float a = GetDistance(j);
            float b = GetDistance(j + 1);
            float f = CUtility.Clamp(0f, 1f, CUtility.Divide(distance - a, b - a));
            Vector3 p = GetPoint(j);
            Vector3 q = GetPoint(j + 1);
            var player = PlayerBehaviour.instance;
            float z = player != null ? player.GetPosition().z : p.z + f * (q.z - p.z);
            return new Vector3(p.x + f * (q.x - p.x), p.y + f * (q.y - p.y), z);
        }

        public void AddPoint(Vector3 point)
        {
            if (m_line == null) return;
            m_line.positionCount = Math.Max(m_line.positionCount, nPoints + 1);
            m_line.SetPosition(nPoints, point);
            nPoints++;
            // A line of one point shows no stray second position.
            if (nPoints == 1) m_line.SetPosition(1, point);
            if (nPoints < 2) return;
            float length = Vector3.Distance(m_line.GetPosition(nPoints - 1), m_line.GetPosition(nPoints - 2));
            m_lengths.Add(length);
            fLength += length;
        }

        /// <summary>The segment that holds a distance along the line; −1 for a line without segments.</summary>
        public int FindSegment(float distance)
        {
            int n = m_lengths.Count;
            float sum = 0f;
            for (int j = 0; j < n; j++)
            {
                if (distance < sum) return j - 1;
                sum += m_lengths[j];
            }
            return n > 0 ? n - 1 : -1;
        }

        /// <summary>The distance of point <paramref name="k"/> along the line.</summary>
        public float GetDistance(int k)
        {
            float sum = 0f;
            for (int i = 0; i < k && i < m_lengths.Count; i++) sum += m_lengths[i];
            return sum;
        }

        public Vector3 GetPoint(int k)
        {
            if (m_line == null || k < 0 || k >= m_line.positionCount) return Vector3.zero;
            return m_line.GetPosition(k);
        }

        public Vector3 GetStartPoint() => GetPoint(0);

        /// <summary>
        /// The world point under a screen point at the depth of the player's figure, seen by the play's main
        /// camera; false when either is missing.
        /// </summary>
        bool TryDrawPoint(Vector2 screen, out Vector3 world)
        {
            world = Vector3.zero;
            var player = PlayerBehaviour.instance;
            var behaviour = CCamera.Get();
            if (player == null || behaviour == null) return false;
            var camera = behaviour.Camera();
            if (camera == null) return false;
            float depth = player.GetPosition().z - behaviour.Transform().position.z - camera.nearClipPlane;
            world = CUtility.ScreenToWorld(camera, new Vector3(screen.x, screen.y, depth));
            return true;
        }
    }
}
