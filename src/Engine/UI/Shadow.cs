namespace Engine.UI
{
    /// <summary>Draws its graphic once more behind it, offset and in the effect colour.</summary>
    public class Shadow : Behaviour
    {
        public Color effectColor = new(0f, 0f, 0f, 0.5f);
        public Vector2 effectDistance = new(1f, -1f);
        /// <summary>Multiply the effect's alpha by the graphic's.</summary>
        public bool useGraphicAlpha = true;

        /// <summary>The offsets the copies are drawn at, in canvas units.</summary>
        public virtual void GetOffsets(System.Collections.Generic.List<Vector2> offsets)
        {
            offsets.Clear();
            offsets.Add(effectDistance);
        }
    }
}
