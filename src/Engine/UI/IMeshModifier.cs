namespace Engine.UI
{
    /// <summary>
    /// A component that changes its graphic's triangles before they are drawn (effects such as underlines).
    /// For texts the mesh starts empty: what a modifier adds is drawn untextured in the text's colour, under the glyphs.
    /// </summary>
    public interface IMeshModifier
    {
        void ModifyMesh(UIMesh mesh);
    }
}
