namespace Engine.UI
{
    /// <summary>
    /// A component that changes its graphic's mesh after the graphic built it (effects such as underlines).
    /// Images and other quads pass their triangles as a <see cref="UIMesh"/> at each draw; texts pass their own
    /// mesh (<see cref="TextGraphic.textMesh"/>) as a <see cref="VertexHelper"/> each time they rebuild it, and
    /// what a modifier adds there is drawn under the glyphs, textured from the font's texture in its own vertex colour.
    /// </summary>
    public interface IMeshModifier
    {
        /// <summary>Called at each draw of a non-text graphic, with its triangles in local rectangle space.</summary>
        void ModifyMesh(UIMesh mesh);

        /// <summary>Called when a text rebuilds its mesh; the helper is the text's own, valid until its next rebuild.</summary>
        void ModifyMesh(VertexHelper verts);
    }
}
