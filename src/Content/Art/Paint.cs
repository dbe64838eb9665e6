namespace Content.Art
{
    /// <summary>Flat colours on primitives, the look of every stage.</summary>
    internal static class Paint
    {
        /// <summary>Gives the object's renderer a material of its own in the colour; an object without a renderer is left alone.</summary>
        public static void Solid(GameObject go, Color color)
        {
            var renderer = go.GetComponent<Renderer>();
            if (renderer != null) renderer.material = new Material(Shader.Default) { color = color };
        }
    }
}
