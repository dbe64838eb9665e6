/*
 * Turns drags and wheel steps into changes of the content's anchored position and keeps it moving
 * after release. Bounds are measured in the viewport's local space, while positions and velocity
 * are in anchored units, so ContentToViewScale links the two. OnBeginDrag records where pointer
 * and content started, OnDrag places the content from those two points, and LateUpdate samples the
 * resulting movement as velocity. Once OnEndDrag clears the dragging flag, LateUpdate uses that
 * velocity to coast, or springs back by what CalculateOffset returns. Drag, wheel and coasting
 * write through SetContentAnchoredPosition; the normalized setters write the position themselves.
 */
using System;

namespace Engine.UI
{
    /// <summary>
    /// Moves a content rectangle inside a viewport by dragging and the wheel, with inertia. Clamped movement keeps
    /// the content over the viewport; elastic lets it stretch past the edges and spring back.
    /// </summary>
    public class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
    {
        /// <summary>
        /// Unrestricted makes CalculateOffset return zero, so nothing pulls the content back.
        /// Clamped adds the offset in full at once; Elastic damps a drag with RubberDelta and eases
        /// back in LateUpdate.
        /// </summary>
        public enum MovementType { Unrestricted, Elastic, Clamped }

        [Serializable]
        public class ScrollRectEvent : InterfaceEvent<Vector2> { }

        public RectTransform? content;
        public bool horizontal = true;
        public bool vertical = true;
        public MovementType movementType = MovementType.Elastic;
        public float elasticity = 0.1f;
        public bool inertia = true;
        /// <summary>
        /// Share of the velocity left after one second: at 0.135, 1000 units per second fall to
        /// 135, whatever the frame rate.
        /// </summary>
        public float decelerationRate = 0.135f;
        public float scrollSensitivity = 1f;
        [DesignerField] RectTransform? m_Viewport;
        public ScrollRectEvent onValueChanged = new();

        /// <summary>
        /// In anchored units per second. LateUpdate applies it only while no drag is on.
        /// </summary>
        [NonSerialized] Vector2 m_velocity;
        [NonSerialized] bool m_dragging;
        /// <summary>
        /// Pointer start in viewport space; it pairs with the content start below, in anchored
        /// units. Both must come from the same OnBeginDrag, since OnDrag adds the pointer's travel
        /// to the content start.
        /// </summary>
        [NonSerialized] Vector2 m_pointerStartLocal;
        [NonSerialized] Vector2 m_contentStartPosition;
        [NonSerialized] Vector2 m_prevPosition;
        /// <summary>
        /// False until LateUpdate has stored a position, so no velocity is computed from an unset
        /// m_prevPosition.
        /// </summary>
        [NonSerialized] bool m_hasPrev;

        /// <summary>The visible area; the scroll rect's own rectangle when none is set.</summary>
        public RectTransform viewport { get => m_Viewport != null ? m_Viewport! : (RectTransform)transform; set => m_Viewport = value; }

        public Vector2 velocity { get => m_velocity; set => m_velocity = value; }

        public bool isDragging => m_dragging;

        // ---- bounds ------------------------------------------------------------------------

        Rect ViewBounds()
        {
            var v = viewport;
            return v.rect;
        }

        /// <summary>The content's rectangle in the viewport's space; grown to the viewport's size around the content pivot when smaller.</summary>
        Rect ContentBounds(Vector2 contentShift)
        {
            var vp = viewport;
            var c = content!;
            var corners = new Vector3[4];
            c.GetWorldCorners(corners);
            // Starting from infinities lets the first corner set both ends. The result is the
            // upright box around all four corners, even when the content is rotated against the
            // viewport.
            var min = new Vector2(float.PositiveInfinity, float.PositiveInfinity);
            var max = new Vector2(float.NegativeInfinity, float.NegativeInfinity);
            foreach (var w in corners)
            {
                Vector2 p = vp.InverseTransformPoint(w);
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }
            // Anchored units to viewport units (content scale relative to the viewport).
            var scale = ContentToViewScale();
            // Shifting the measured box lets callers test a position before it is written to the
            // content.
            var shift = new Vector2(contentShift.x * scale.x, contentShift.y * scale.y);
            min += shift; max += shift;
            var view = ViewBounds();
            var size = max - min;
            var pivot = c.pivot;
            for (int axis = 0; axis < 2; axis++)
            {
                // Growing to the viewport's size means a gap can open on only one side at a time.
                // With a view of 100, content of 60 and pivot 0, the excess of 40 goes entirely to
                // the right, so the content rests at the left edge; pivot 0.5 adds 20 on each side
                // and centres it.
                float excess = view.size[axis] - size[axis];
                if (excess > 0f)
                {
                    float lo = min[axis] - excess * pivot[axis];
                    float hi = max[axis] + excess * (1f - pivot[axis]);
                    if (axis == 0) { min.x = lo; max.x = hi; } else { min.y = lo; max.y = hi; }
                }
            }
            return Rect.MinMaxRect(min.x, min.y, max.x, max.y);
        }

        /// <summary>
        /// Viewport units covered by one anchored unit on each axis. Subtracting the transformed
        /// origin removes translation, and taking lengths removes rotation and sign, so the result
        /// is never negative.
        /// </summary>
        Vector2 ContentToViewScale()
        {
            var vp = viewport;
            var parent = content!.parent;
            if (parent == null) return Vector2.one;
            var a = vp.InverseTransformPoint(parent.TransformPoint(Vector3.zero));
            var bx = vp.InverseTransformPoint(parent.TransformPoint(Vector3.right));
            var by = vp.InverseTransformPoint(parent.TransformPoint(Vector3.up));
            return new Vector2((bx - a).magnitude, (by - a).magnitude);
        }

        /// <summary>How far the content must move (in anchored units) to come back inside the viewport after moving by <paramref name="delta"/>.</summary>
        Vector2 CalculateOffset(Vector2 delta)
        {
            if (movementType == MovementType.Unrestricted || content == null) return Vector2.zero;
            var view = ViewBounds();
            var b = ContentBounds(delta);
            var offset = Vector2.zero;
            var scale = ContentToViewScale();
            if (horizontal)
            {
                // With a view of 0 to 100 and content of 30 to 330, the left gap gives an offset
                // of -30. The small tolerance keeps rounding noise from counting as a gap.
                if (b.xMin > view.xMin + 1e-4f) offset.x = view.xMin - b.xMin;
                else if (b.xMax < view.xMax - 1e-4f) offset.x = view.xMax - b.xMax;
            }
            if (vertical)
            {
                if (b.yMax < view.yMax - 1e-4f) offset.y = view.yMax - b.yMax;
                else if (b.yMin > view.yMin + 1e-4f) offset.y = view.yMin - b.yMin;
            }
            // The gap was measured in viewport units and the caller adds it to an anchored
            // position. An axis with zero scale is left undivided.
            if (scale.x > 0f) offset.x /= scale.x;
            if (scale.y > 0f) offset.y /= scale.y;
            return offset;
        }

        /// <summary>
        /// Stretch shown for a given overshoot: it grows ever more slowly and stays below viewSize.
        /// An overshoot of 100 in a view of 200 gives (1 - 1/1.275) * 200, about 43, with the
        /// overshoot's sign.
        /// </summary>
        static float RubberDelta(float overStretching, float viewSize)
            => (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);

        void SetContentAnchoredPosition(Vector2 position)
        {
            var c = content!;
            var cur = c.anchoredPosition;
            // A switched-off axis keeps its present coordinate, whatever the caller worked out for
            // it.
            if (!horizontal) position.x = cur.x;
            if (!vertical) position.y = cur.y;
            // Moves of about 0.00001 units or less are dropped, so listeners are not called when
            // nothing visibly moved.
            if ((position - cur).sqrMagnitude > 1e-10f)
            {
                c.anchoredPosition = position;
                onValueChanged.Invoke(normalizedPosition);
            }
        }

        // ---- normalised position -----------------------------------------------------------

        /// <summary>0 at the left or bottom end, 1 at the right or top end.</summary>
        public Vector2 normalizedPosition
        {
            get => new Vector2(horizontalNormalizedPosition, verticalNormalizedPosition);
            // Each axis is applied on its own, so one assignment can raise onValueChanged twice,
            // the first time with the old y.
            set { SetNormalized(value.x, 0); SetNormalized(value.y, 1); }
        }

        public float horizontalNormalizedPosition { get => GetNormalized(0); set => SetNormalized(value, 0); }
        public float verticalNormalizedPosition { get => GetNormalized(1); set => SetNormalized(value, 1); }

        float GetNormalized(int axis)
        {
            if (content == null) return 0f;
            var view = ViewBounds();
            var b = ContentBounds(Vector2.zero);
            float range = b.size[axis] - view.size[axis];
            // Content that fits has no range to divide by, so the answer is only an end: 1 when
            // its lower edge lies below the viewport's, otherwise 0.
            if (range <= 1e-4f) return view.min[axis] > b.min[axis] + 1e-4f ? 1f : 0f;
            // With a view of 0 to 100 and content of -50 to 250, the range is 200 and the result
            // 50 / 200 = 0.25.
            return (view.min[axis] - b.min[axis]) / range;
        }

        void SetNormalized(float value, int axis)
        {
            if (content == null) return;
            var view = ViewBounds();
            var b = ContentBounds(Vector2.zero);
            float range = b.size[axis] - view.size[axis];
            // The inverse of GetNormalized: 0.25 of a range of 200 puts the content's lower edge
            // 50 below the viewport's. The value is not limited to 0..1.
            float desiredMin = view.min[axis] - value * range;
            float shift = desiredMin - b.min[axis];
            var scale = ContentToViewScale();
            float k = axis == 0 ? scale.x : scale.y;
            if (k > 0f) shift /= k;
            var pos = content!.anchoredPosition;
            if (axis == 0) pos.x += shift; else pos.y += shift;
            if (MathF.Abs(shift) > 1e-5f)
            {
                content.anchoredPosition = pos;
                onValueChanged.Invoke(normalizedPosition);
            }
            // Cleared even when the position did not change, so leftover inertia cannot carry the
            // content away from the requested place.
            m_velocity[axis] = 0f;
        }

        public void StopMovement() => m_velocity = Vector2.zero;

        // ---- pointer handlers --------------------------------------------------------------

        public virtual void OnInitializePotentialDrag(PointerEventData eventData)
        {
            if (eventData.button != PointerEventData.InputButton.Left) return;
            // Pressing stops coasting content even if no drag follows.
            m_velocity = Vector2.zero;
        }

        public virtual void OnBeginDrag(PointerEventData eventData)
        {
            if (eventData.button != PointerEventData.InputButton.Left || !isActiveAndEnabled || content == null) return;
            // From the press, not from where the drag threshold was crossed: the content stays under the finger.
            m_pointerStartLocal = Vector2.zero;
            RectTransformUtility.ScreenPointToLocalPointInRectangle(viewport, eventData.pressPosition, eventData.pressEventCamera, out m_pointerStartLocal);
            m_contentStartPosition = content!.anchoredPosition;
            m_dragging = true;
        }

        public virtual void OnDrag(PointerEventData eventData)
        {
            if (!m_dragging || eventData.button != PointerEventData.InputButton.Left || !isActiveAndEnabled || content == null) return;
            if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(viewport, eventData.position, eventData.pressEventCamera, out var local)) return;
            var scale = ContentToViewScale();
            var pointerDelta = local - m_pointerStartLocal;
            if (scale.x > 0f) pointerDelta.x /= scale.x;
            if (scale.y > 0f) pointerDelta.y /= scale.y;
            // Computed from the drag's start rather than the last event, so rounding does not
            // build up over many events.
            var position = m_contentStartPosition + pointerDelta;
            // CalculateOffset measures the content where it stands now, so it needs the step from
            // there, not the whole drag distance.
            var offset = CalculateOffset(position - content!.anchoredPosition);
            position += offset;
            if (movementType == MovementType.Elastic)
            {
                var view = ViewBounds();
                // The offset has just put the content on the edge and points inward; subtracting
                // its damped size lets the content stick out by that much.
                if (offset.x != 0f) position.x -= RubberDelta(offset.x, view.width);
                if (offset.y != 0f) position.y -= RubberDelta(offset.y, view.height);
            }
            SetContentAnchoredPosition(position);
        }

        public virtual void OnEndDrag(PointerEventData eventData)
        {
            if (eventData.button != PointerEventData.InputButton.Left) return;
            // The velocity is kept, and the next LateUpdate coasts with it.
            m_dragging = false;
        }

        public virtual void OnScroll(PointerEventData data)
        {
            if (!isActiveAndEnabled || content == null) return;
            var delta = data.scrollDelta;
            // The wheel turned away from the user shows what is above: the content moves down.
            delta.y *= -1f;
            // With one axis enabled, the stronger wheel direction drives it. For a horizontal-only
            // rect, a scrollDelta of (0, 1) has become (0, -1) and turns into (-1, 0), moving the
            // content left.
            if (vertical && !horizontal)
            {
                if (MathF.Abs(delta.x) > MathF.Abs(delta.y)) delta.y = delta.x;
                delta.x = 0f;
            }
            if (horizontal && !vertical)
            {
                if (MathF.Abs(delta.y) > MathF.Abs(delta.x)) delta.x = delta.y;
                delta.y = 0f;
            }
            var position = content!.anchoredPosition + delta * scrollSensitivity * 20f;
            // Only Clamped is corrected here; Elastic may overshoot, and LateUpdate brings it
            // back.
            if (movementType == MovementType.Clamped) position += CalculateOffset(position - content.anchoredPosition);
            SetContentAnchoredPosition(position);
        }

        // ---- per frame ---------------------------------------------------------------------

        public override void LateUpdate()
        {
            if (content == null) return;
            float dt = Time.unscaledDeltaTime;
            var offset = CalculateOffset(Vector2.zero);
            if (!m_dragging && (offset != Vector2.zero || m_velocity != Vector2.zero))
            {
                var position = content!.anchoredPosition;
                for (int axis = 0; axis < 2; axis++)
                {
                    if (movementType == MovementType.Elastic && offset[axis] != 0f)
                    {
                        float speed = m_velocity[axis];
                        float smooth = elasticity;
                        // The target is the position plus its offset, which is the edge. The speed
                        // is passed in and stored again, so a coast that crosses the edge turns
                        // smoothly into the spring.
                        position[axis] = Mathf.SmoothDamp(position[axis], position[axis] + offset[axis], ref speed, smooth, float.PositiveInfinity, dt);
                        if (MathF.Abs(speed) < 1f) speed = 0f;
                        m_velocity[axis] = speed;
                    }
                    else if (inertia)
                    {
                        m_velocity[axis] *= MathF.Pow(decelerationRate, dt);
                        // Decay alone never reaches zero, so speeds below one unit per second are
                        // cut to end the motion.
                        if (MathF.Abs(m_velocity[axis]) < 1f) m_velocity[axis] = 0f;
                        position[axis] += m_velocity[axis] * dt;
                    }
                    else m_velocity[axis] = 0f;
                }
                if (movementType == MovementType.Clamped)
                {
                    // Checked again with this frame's step included, because the offset above was
                    // taken before the content moved.
                    offset = CalculateOffset(position - content.anchoredPosition);
                    position += offset;
                }
                SetContentAnchoredPosition(position);
            }
            if (m_dragging && inertia && dt > 0f && m_hasPrev)
            {
                var newVelocity = (content!.anchoredPosition - m_prevPosition) / dt;
                // Blending in only part of the new reading smooths out uneven pointer events: at
                // 60 frames per second each frame contributes about a sixth.
                m_velocity = Vector2.Lerp(m_velocity, newVelocity, dt * 10f);
            }
            // Stored last and outside a drag too, so a drag's first sample covers one frame's
            // movement only.
            m_prevPosition = content!.anchoredPosition;
            m_hasPrev = true;
        }
    }
}
