namespace Engine
{
    /// <summary>
    /// A finger as the host sees it in one frame. Moved and Stationary are told apart by the latch from the
    /// position, so a host may report either while the finger is down.
    /// </summary>
    public readonly struct RawTouch
    {
        public RawTouch(int fingerId, Vector2 position, TouchPhase phase)
        {
            FingerId = fingerId;
            Position = position;
            Phase = phase;
        }

        public int FingerId { get; }

        /// <summary>Pixels from the lower-left corner.</summary>
        public Vector2 Position { get; }

        public TouchPhase Phase { get; }
    }
}
