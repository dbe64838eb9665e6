using System;
using System.Collections.Generic;
using Engine.UI;

namespace Pelgravine.Standard
{
    /// <summary>
    /// A line under a screen text: one quad added to the text's mesh from the first character's bottom-left corner
    /// to the last character's bottom-right corner, textured with the centre of the asterisk glyph of the text's
    /// own font (a solid texel of it) in the line's colour.
    /// </summary>
    public class Underline : MeshEffect
    {
        [NonSerialized] public TextGraphic text;
        public Color UnderlineColor = new Color(0f, 0f, 0f, 1f);
        /// <summary>From the mean bottom edge of the first and last characters down to the line's top edge.</summary>
        public float LineOffset = 1f;
        public float LineThickness = 2f;

        // Every underline's mesh rebuilds share these: rebuilds run one at a time on the main thread.
        static readonly List<UIVertex> verts = new();
        static readonly UIVertex[] data = new UIVertex[4];

        const char UnderlineChar = '*';
        const string UnderlineText = "*";

        public override void OnCreate()
        {
            base.OnCreate();
            text = GetComponent<TextGraphic>();
            if (text == null)
            {
                Object.Destroy(this);
                Log.Warning("Underline: there is no text on this object; the underline removed itself.", this);
                return;
            }
            if (text.assignedFont == null)
            {
                Object.Destroy(this);
                Log.Warning("Text.font is null", this);
                return;
            }
            text.RegisterDirtyMaterialCallback(OnFontMaterialChanged);
            text.font.RequestCharactersInTexture(UnderlineText, text.fontSize, text.fontStyle);
        }

        void OnFontMaterialChanged()
        {
            if (text == null) return;
            text.font.RequestCharactersInTexture(UnderlineText, text.fontSize, text.fontStyle);
        }

        public override void OnDestroy()
        {
            if (text != null) text.UnregisterDirtyMaterialCallback(OnFontMaterialChanged);
            base.OnDestroy();
        }

        /// <summary>The centre of the asterisk in the font's texture; (0, 0) with a warning when the font lacks it.</summary>
        public Vector2 GetUnderlineCharUV()
        {
            if (text != null && text.font.GetCharacterInfo(UnderlineChar, out var info, text.fontSize, text.fontStyle))
                return (info.uvBottomLeft + info.uvBottomRight + info.uvTopLeft + info.uvTopRight) * 0.25f;
            Log.Warning("GetCharacterInfo failed", this);
            return Vector2.zero;
        }

        public override void ModifyMesh(VertexHelper vh)
        {
            if (!IsActive() || vh.currentVertCount <= 2) return;
            vh.GetUIVertexStream(verts);
            if (verts.Capacity < verts.Count + 6) verts.Capacity = verts.Count + 6;
            int n = verts.Count * 2 / 3;
            // Four vertices per character are needed to find the first and the last character.
            if (n < 4 || n > vh.currentVertCount) return;

            var first = new UIVertex();
            vh.PopulateUIVertex(ref first, 3);
            var last = new UIVertex();
            vh.PopulateUIVertex(ref last, n - 2);
            float xLeft = first.position.x, yFirst = first.position.y;
            float xRight = last.position.x, yLast = last.position.y;
            float y = (yFirst + yLast) / 2f - LineOffset;

            var uv = GetUnderlineCharUV();
            var v = last;
            v.color = new Color32(Channel(UnderlineColor.r), Channel(UnderlineColor.g), Channel(UnderlineColor.b), Channel(UnderlineColor.a));
            v.uv0 = new Vector4(uv.x, uv.y, 0f, 0f);
            v.position = new Vector3(xLeft, y, 0f);
            data[0] = v;
            v.position = new Vector3(xRight, y, 0f);
            data[1] = v;
            v.position = new Vector3(xRight, y - LineThickness, 0f);
            data[2] = v;
            v.position = new Vector3(xLeft, y - LineThickness, 0f);
            data[3] = v;
            vh.AddUIVertexQuad(data);
        }

        static byte Channel(float c) => (byte)MathF.Round(Math.Clamp(c, 0f, 1f) * 255f, MidpointRounding.ToEven);

        internal static void ResetStatics()
        {
            verts.Clear();
            Array.Clear(data);
        }
    }
}
