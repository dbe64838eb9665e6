/*
 * Turns a sprite or a flat colour into triangles for its rectangle and decides whether a point on
 * it catches rays. Sprite data is read through overrideSprite, and Frame converts it from pixels
 * to canvas units with pixelsPerUnit; PopulateMesh passes that frame to the ImageGeometry builder
 * for the chosen type. ContainsLocalPoint uses the same frame to find the texel under a point.
 * Nothing is cached here, so changed settings count at the next call.
 */
namespace Engine.UI
{
    /// <summary>
    /// A sprite (or a flat colour without one) drawn simple, sliced, tiled or filled. A sprite-less image may
    /// round its corners (<see cref="cornerRadius"/>, canvas units).
    /// </summary>
    public class Image : Graphic
    {
        public enum Type { Simple = 0, Sliced = 1, Tiled = 2, Filled = 3 }
        public enum FillMethod { Horizontal = 0, Vertical = 1, Radial90 = 2, Radial180 = 3, Radial360 = 4 }
        public enum OriginHorizontal { Left = 0, Right = 1 }
        public enum OriginVertical { Bottom = 0, Top = 1 }
        public enum Origin90 { BottomLeft = 0, TopLeft = 1, TopRight = 2, BottomRight = 3 }
        public enum Origin180 { Bottom = 0, Left = 1, Top = 2, Right = 3 }
        public enum Origin360 { Bottom = 0, Right = 1, Top = 2, Left = 3 }

        /// <summary>
        /// The assigned sprite stays here while an override is set, so clearing the override brings
        /// it back.
        /// </summary>
        [DesignerField] Sprite? m_Sprite;
        [DesignerField] Sprite? m_OverrideSprite;
        [DesignerField] float m_FillAmount = 1f;
        public Type type = Type.Simple;
        public bool preserveAspect;
        public bool fillCenter = true;
        public FillMethod fillMethod = FillMethod.Radial360;
        /// <summary>
        /// The number is read according to fillMethod: 1 means right for a horizontal fill, top for
        /// a vertical one and top-left for Radial90.
        /// </summary>
        public int fillOrigin;
        public bool fillClockwise = true;
        /// <summary>
        /// Values above 1 make borders, tiles and the preferred size smaller; zero or less is
        /// treated as 1.
        /// </summary>
        public float pixelsPerUnitMultiplier = 1f;
        /// <summary>Rounded corners for a sprite-less image, in canvas units (0: square).</summary>
        public float cornerRadius;
        /// <summary>Pixels with alpha below this do not catch rays (0: the whole rectangle catches).</summary>
        public float alphaHitTestMinimumThreshold;

        public Sprite? sprite { get => m_Sprite; set => m_Sprite = value; }

        /// <summary>Drawn instead of <see cref="sprite"/> while set.</summary>
        public Sprite? overrideSprite { get => m_OverrideSprite != null ? m_OverrideSprite : m_Sprite; set => m_OverrideSprite = value; }

        /// <summary>0..1: the part a filled image shows.</summary>
        public float fillAmount { get => m_FillAmount; set => m_FillAmount = Mathf.Clamp01(value); }

        /// <summary>
        /// One side with a border is enough. The components are left, bottom, right and top.
        /// </summary>
        public bool hasBorder { get { var s = overrideSprite; if (s == null) return false; var b = s!.border; return b.x > 0f || b.y > 0f || b.z > 0f || b.w > 0f; } }

        public override Texture? mainTexture { get { var s = overrideSprite; return s != null ? s!.texture : null; } }

        /// <summary>Sprite pixels per canvas unit.</summary>
        public float pixelsPerUnit
        {
            // The sprite's density is divided by the canvas's reference: a sprite at 200 on a
            // canvas at 100 gives 2, so 64 pixels measure 32 units. Without a sprite or canvas,
            // 100 stands in for the missing value, which keeps the result usable as a divisor.
            get
            {
                var s = overrideSprite;
                float spritePpu = s != null ? s!.pixelsPerUnit : 100f;
                var c = canvas;
                float refPpu = c != null ? c!.referencePixelsPerUnit : 100f;
                float m = pixelsPerUnitMultiplier > 0f ? pixelsPerUnitMultiplier : 1f;
                return spritePpu / (refPpu > 0f ? refPpu : 100f) * m;
            }
        }

        /// <summary>
        /// Without a sprite there is no content to measure, so the preferred size is 0.
        /// </summary>
        public float preferredWidth { get { var s = overrideSprite; return s != null ? s!.rect.width / pixelsPerUnit : 0f; } }
        public float preferredHeight { get { var s = overrideSprite; return s != null ? s!.rect.height / pixelsPerUnit : 0f; } }

        public override void SetNativeSize()
        {
            var s = overrideSprite;
            if (s == null) return;
            var rt = rectTransform;
            // Both anchors are brought to one point first, so that sizeDelta is the size itself
            // and not a difference from a stretched span.
            rt.anchorMax = rt.anchorMin;
            rt.sizeDelta = new Vector2(preferredWidth, preferredHeight);
        }

        /// <summary>The sprite's uv box, size and borders as the geometry needs them.</summary>
        public SpriteFrame Frame()
        {
            var s = overrideSprite;
            // A sprite-less image gets a frame made from the rectangle's size, so the geometry
            // builders can work without a special case.
            if (s == null) return SpriteFrame.Whole(rectTransform.rect.size);
            var uv = s!.uvRect;
            float ppu = pixelsPerUnit;
            var px = s.rect;
            var b = s.border;
            // Borders are stored twice: in canvas units for placing vertices and as fractions of
            // the sprite for texture coordinates. A border of 16 in a sprite 64 pixels wide at 2
            // pixels per unit is 8 units and 0.25. An empty sprite gives fractions of 0 instead of
            // a division by zero.
            return new SpriteFrame
            {
                uvMin = new Vector2(uv.x, uv.y),
                uvMax = new Vector2(uv.z, uv.w),
                size = new Vector2(px.width / ppu, px.height / ppu),
                border = new Vector4(b.x / ppu, b.y / ppu, b.z / ppu, b.w / ppu),
                uvBorder = new Vector4(px.width > 0f ? b.x / px.width : 0f, px.height > 0f ? b.y / px.height : 0f,
                                       px.width > 0f ? b.z / px.width : 0f, px.height > 0f ? b.w / px.height : 0f),
            };
        }

        public override void PopulateMesh(UIMesh mesh)
        {
            mesh.Clear();
            var rt = rectTransform;
            var r = rt.rect;
            var f = Frame();
            bool hasSprite = overrideSprite != null;
            switch (type)
            {
                // Slicing and tiling need a sprite; without one these types fall to the default
                // case and draw a plain or rounded rectangle.
                case Type.Sliced when hasSprite:
                    ImageGeometry.Sliced(mesh, r, f, fillCenter);
                    break;
                case Type.Tiled when hasSprite:
                    ImageGeometry.Tiled(mesh, r, f, fillCenter);
                    break;
                case Type.Filled:
                    // The rectangle is shrunk before filling, so the fill amount refers to the
                    // visible sprite and not to the empty margins.
                    if (preserveAspect && hasSprite) r = ImageGeometry.PreserveAspect(r, f.size, rt.pivot);
                    ImageGeometry.Filled(mesh, r, f, fillMethod, fillOrigin, m_FillAmount, fillClockwise);
                    break;
                default:
                    if (preserveAspect && hasSprite) r = ImageGeometry.PreserveAspect(r, f.size, rt.pivot);
                    // Rounding applies only without a sprite; with one, cornerRadius has no
                    // effect.
                    if (!hasSprite && cornerRadius > 0f) ImageGeometry.Rounded(mesh, r, cornerRadius);
                    else ImageGeometry.Simple(mesh, r, f);
                    break;
            }
        }

        public override bool ContainsLocalPoint(Vector2 local)
        {
            // The padded rectangle test comes first, so the texture is read only for points that
            // lie within it.
            if (!base.ContainsLocalPoint(local)) return false;
            if (alphaHitTestMinimumThreshold <= 0f) return true;
            var s = overrideSprite;
            // With no texture to sample, the rectangle test alone decides.
            if (s == null || !s!.texture) return true;
            var r = rectTransform.rect;
            var f = Frame();
            // The point's fraction of the rectangle is carried over to the sprite's uv box, so a
            // point a quarter of the way across reads a quarter into the sprite, even when it
            // shares its texture with others.
            float u = f.uvMin.x + (f.uvMax.x - f.uvMin.x) * ((local.x - r.xMin) / r.width);
            float v = f.uvMin.y + (f.uvMax.y - f.uvMin.y) * ((local.y - r.yMin) / r.height);
            return s.texture.GetPixelBilinear(u, v).a >= alphaHitTestMinimumThreshold;
        }
    }
}
