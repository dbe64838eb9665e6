namespace Engine
{
    /// <summary>One finger on the screen as latched for the current frame. A copy: it does not follow later frames.</summary>
    public struct Touch
    {
        /// <summary>Stays the same for the whole life of the touch.</summary>
        public int fingerId { get; set; }

        /// <summary>Pixels from the lower-left corner.</summary>
        public Vector2 position { get; set; }

        /// <summary>Movement since the previous frame, in pixels; zero in the frame it began.</summary>
        public Vector2 deltaPosition { get; set; }

        public TouchPhase phase { get; set; }

        public int tapCount { get; set; }

        /// <summary>Seconds since the touch last moved (zero in the frame it began).</summary>
        public float deltaTime { get; set; }
    }
}
