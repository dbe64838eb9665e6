using System.Collections.Generic;

namespace Engine
{
    /// <summary>Turns the host's per-frame finger list into latched touches with phases, deltas and times.</summary>
    internal sealed class TouchTracker
    {
        sealed class Tracked
        {
            public int Id;
            public Vector2 Position;
            public float SinceMove;
            // Began and lifted inside one host frame: the end is reported the frame after the begin.
            public TouchPhase? EndNextFrame;
        }

        // In the order the fingers began, so lost touches are reported in a fixed order.
        readonly List<Tracked> m_tracked = new();
        readonly HashSet<int> m_seen = new();
        readonly HashSet<int> m_endedNow = new();
        int m_primary;
        bool m_hasPrimary;

        public void Latch(List<RawTouch> raw, float deltaTime, bool multiTouch, List<Touch> output)
        {
            output.Clear();
            m_seen.Clear();
            m_endedNow.Clear();

            for (int i = 0; i < m_tracked.Count; i++)
            {
                var t = m_tracked[i];
                if (t.EndNextFrame is not TouchPhase end) continue;
                output.Add(Make(t.Id, t.Position, default, end, t.SinceMove + deltaTime));
                m_endedNow.Add(t.Id);
                m_tracked.RemoveAt(i--);
            }

            foreach (var r in raw)
            {
                // One entry per finger and frame: the first wins.
                if (!m_seen.Add(r.FingerId)) continue;
                bool lifted = r.Phase == TouchPhase.Ended || r.Phase == TouchPhase.Canceled;
                int index = IndexOf(r.FingerId);
                if (index >= 0)
                {
                    var t = m_tracked[index];
                    var delta = new Vector2(r.Position.x - t.Position.x, r.Position.y - t.Position.y);
                    bool moved = delta.x != 0f || delta.y != 0f;
                    TouchPhase phase = lifted ? r.Phase : moved ? TouchPhase.Moved : TouchPhase.Stationary;
                    t.SinceMove = moved ? deltaTime : t.SinceMove + deltaTime;
                    t.Position = r.Position;
                    output.Add(Make(t.Id, t.Position, delta, phase, t.SinceMove));
                    if (lifted) m_tracked.RemoveAt(index);
                    continue;
                }

                // A lift for a finger already ended, or one never seen down, has nothing left to report.
                if (r.Phase == TouchPhase.Canceled || (lifted && m_endedNow.Contains(r.FingerId))) continue;
                var added = new Tracked { Id = r.FingerId, Position = r.Position, EndNextFrame = lifted ? TouchPhase.Ended : null };
                m_tracked.Add(added);
                output.Add(Make(added.Id, added.Position, default, TouchPhase.Began, 0f));
            }

            // A finger the host stopped reporting without a lift was lost: cancel it.
            for (int i = 0; i < m_tracked.Count; i++)
            {
                var t = m_tracked[i];
                if (m_seen.Contains(t.Id)) continue;
                output.Add(Make(t.Id, t.Position, default, TouchPhase.Canceled, t.SinceMove + deltaTime));
                m_tracked.RemoveAt(i--);
            }

            if (multiTouch) m_hasPrimary = false;
            else KeepPrimaryOnly(output);
        }

        /// <summary>With multi-touch off, only the finger that began first while none was down is reported.</summary>
        void KeepPrimaryOnly(List<Touch> output)
        {
            if (!m_hasPrimary)
            {
                foreach (var t in output)
                {
                    if (t.phase != TouchPhase.Began) continue;
                    m_primary = t.fingerId;
                    m_hasPrimary = true;
                    break;
                }
            }
            if (!m_hasPrimary)
            {
                output.Clear();
                return;
            }
            output.RemoveAll(t => t.fingerId != m_primary);
            foreach (var t in output)
                if (t.phase == TouchPhase.Ended || t.phase == TouchPhase.Canceled) m_hasPrimary = false;
        }

        public void Clear()
        {
            m_tracked.Clear();
            m_hasPrimary = false;
        }

        int IndexOf(int id)
        {
            for (int i = 0; i < m_tracked.Count; i++)
                if (m_tracked[i].Id == id && m_tracked[i].EndNextFrame == null) return i;
            return -1;
        }

        static Touch Make(int id, Vector2 position, Vector2 delta, TouchPhase phase, float deltaTime) => new()
        {
            fingerId = id,
            position = position,
            deltaPosition = delta,
            phase = phase,
            tapCount = 1,
            deltaTime = deltaTime,
        };
    }
}
