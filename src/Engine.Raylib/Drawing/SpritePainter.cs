/*
 * Places the sprite's bounds on the local z = 0 plane, carries the four corners to world space by
 * the object's matrix, and draws them as two triangles. Renderer colour and material colour are
 * multiplied into one tint for all corners.
 */
using Rlgl = Raylib_cs.Rlgl;

namespace Engine.Raylib.Drawing
{
    /// <summary>Draws sprite renderers as textured quads on their object's x-y plane.</summary>
    internal static class SpritePainter
    {
        public static void Draw(SpriteRenderer sr)
        {
            var sprite = sr.sprite;
            if (!sprite) return;
            var b = sprite!.bounds;
            var min = b.min; var max = b.max;
            var uvr = sprite.uvRect;
            // The rectangle holds two corners, (x, y) and (z, w), not a size; v is flipped to
            // match textures uploaded top row first.
            float u0 = uvr.x, u1 = uvr.z, v0 = 1f - uvr.y, v1 = 1f - uvr.w;
            // Negating both ends mirrors about the local origin, not the sprite's centre: -1..3
            // becomes 1..-3, while the uvs stay put.
            if (sr.flipX) { min.x = -min.x; max.x = -max.x; }
            if (sr.flipY) { min.y = -min.y; max.y = -max.y; }
            var m = sr.transform.localToWorldMatrix;
            var p0 = m.MultiplyPoint3x4(new Vector3(min.x, min.y, 0f));
            var p1 = m.MultiplyPoint3x4(new Vector3(max.x, min.y, 0f));
            var p2 = m.MultiplyPoint3x4(new Vector3(max.x, max.y, 0f));
            var p3 = m.MultiplyPoint3x4(new Vector3(min.x, max.y, 0f));
            Color tint = sr.color;
            var mat = sr.sharedMaterial;
            if (mat) tint *= mat!.color;
            var c = Gl.ToColor32(tint);
            Gl.BeginTriangles(6, TextureCache.IdOf(sprite.texture));
            Gl.NextTriangle();
            Gl.Vertex(p0, c, u0, v0); Gl.Vertex(p1, c, u1, v0); Gl.Vertex(p2, c, u1, v1);
            Gl.NextTriangle();
            Gl.Vertex(p0, c, u0, v0); Gl.Vertex(p2, c, u1, v1); Gl.Vertex(p3, c, u0, v1);
            Gl.End();
        }
    }
}
