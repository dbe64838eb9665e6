namespace Engine.UI
{
    /// <summary>A shadow in the four diagonal directions: an outline around the graphic.</summary>
    public class Outline : Shadow
    {
        public override void GetOffsets(System.Collections.Generic.List<Vector2> offsets)
        {
            offsets.Clear();
            var d = effectDistance;
            offsets.Add(new Vector2(d.x, d.y));
            offsets.Add(new Vector2(d.x, -d.y));
            offsets.Add(new Vector2(-d.x, d.y));
            offsets.Add(new Vector2(-d.x, -d.y));
        }
    }
}
