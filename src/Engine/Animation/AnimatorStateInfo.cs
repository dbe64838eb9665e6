namespace Engine
{
    /// <summary>What a layer is playing: the state's name, how far through it is, its length and speed.</summary>
    public readonly struct AnimatorStateInfo
    {
        readonly string? m_name;
        readonly string? m_layerName;
        readonly string? m_tag;

        internal AnimatorStateInfo(string name, string layerName, string tag, float normalizedTime, float length, float speed, bool loop)
        {
            m_name = name;
            m_layerName = layerName;
            m_tag = tag;
            this.normalizedTime = normalizedTime;
            this.length = length;
            this.speed = speed;
            this.loop = loop;
        }

        /// <summary>Played time over the clip's length; past 1 once a one-shot clip has ended, growing on for a loop.</summary>
        public float normalizedTime { get; }
        public float length { get; }
        public float speed { get; }
        public bool loop { get; }
        public int shortNameHash => Animator.StringToHash(m_name ?? "");
        public int fullPathHash => Animator.StringToHash((m_layerName ?? "") + "." + (m_name ?? ""));

        /// <summary>Matches the state's own name or its "Layer.State" path.</summary>
        public bool IsName(string name)
        {
            if (m_name == null || string.IsNullOrEmpty(name)) return false;
            return name == m_name || name == m_layerName + "." + m_name;
        }

        public bool IsTag(string tag) => m_tag != null && tag == m_tag;
    }
}
