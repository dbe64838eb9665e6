namespace Engine.UI
{
    /// <summary>A texture drawn over the rectangle through a uv rectangle. Without a texture it draws a flat colour.</summary>
    public class RawImage : Graphic
    {
        [DesignerField] Texture? m_Texture;
        public Rect uvRect = new(0f, 0f, 1f, 1f);

        public Texture? texture { get => m_Texture; set => m_Texture = value; }

        public override Texture? mainTexture => m_Texture != null ? m_Texture : null;

        public override void PopulateMesh(UIMesh mesh)
        {
            mesh.Clear();
            var r = rectTransform.rect;
            mesh.AddQuad(r.min, r.max, uvRect.min, uvRect.max);
        }

        public override void SetNativeSize()
        {
            var t = m_Texture;
            if (t == null) return;
            var rt = rectTransform;
            rt.anchorMax = rt.anchorMin;
            rt.sizeDelta = new Vector2(t!.width * uvRect.width, t.height * uvRect.height);
        }
    }
}
