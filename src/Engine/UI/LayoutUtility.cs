/*
 * Works out the minimum, preferred and flexible size of an element along one axis (0 width, 1
 * height). The size getters end in Read, which tries its sources in a fixed order and returns the
 * first that applies. Nothing is cached here, so a changed component shows at the next call.
 * IgnoresLayout is a separate test, with which LayoutGroup leaves elements out when it collects
 * children.
 */
using System;

namespace Engine.UI
{
    /// <summary>The sizes layouts read from an element: layout element overrides, then layout groups, texts and images.</summary>
    public static class LayoutUtility
    {
        public static float GetMinSize(RectTransform rect, int axis) => axis == 0 ? GetMinWidth(rect) : GetMinHeight(rect);
        public static float GetPreferredSize(RectTransform rect, int axis) => axis == 0 ? GetPreferredWidth(rect) : GetPreferredHeight(rect);
        public static float GetFlexibleSize(RectTransform rect, int axis) => axis == 0 ? GetFlexibleWidth(rect) : GetFlexibleHeight(rect);

        public static float GetMinWidth(RectTransform rect) => Read(rect, 0, Kind.Min);
        public static float GetMinHeight(RectTransform rect) => Read(rect, 1, Kind.Min);
        /// <summary>
        /// Preferred never falls below the minimum: a minWidth of 50 with a preferredWidth of 30
        /// gives 50.
        /// </summary>
        public static float GetPreferredWidth(RectTransform rect) => MathF.Max(Read(rect, 0, Kind.Min), Read(rect, 0, Kind.Preferred));
        public static float GetPreferredHeight(RectTransform rect) => MathF.Max(Read(rect, 1, Kind.Min), Read(rect, 1, Kind.Preferred));
        public static float GetFlexibleWidth(RectTransform rect) => Read(rect, 0, Kind.Flexible);
        public static float GetFlexibleHeight(RectTransform rect) => Read(rect, 1, Kind.Flexible);

        enum Kind { Min, Preferred, Flexible }

        static float Read(RectTransform rect, int axis, Kind kind)
        {
            var le = rect.GetComponent<LayoutElement>();
            if (le != null && le!.isActiveAndEnabled)
            {
                float v = kind switch
                {
                    Kind.Min => axis == 0 ? le.minWidth : le.minHeight,
                    Kind.Preferred => axis == 0 ? le.preferredWidth : le.preferredHeight,
                    _ => axis == 0 ? le.flexibleWidth : le.flexibleHeight,
                };
                // Zero counts as set. A negative value falls through for this kind and axis only,
                // so minWidth 40 with preferredWidth -1 fixes the minimum and leaves the preferred
                // width to the sources below.
                if (v >= 0f) return v;
            }
            var group = rect.GetComponent<LayoutGroup>();
            // An active group answers for all three kinds, so a text or image on the same object
            // is not asked.
            if (group != null && group!.isActiveAndEnabled)
                return kind switch
                {
                    Kind.Min => group.GetTotalMin(axis),
                    Kind.Preferred => group.GetTotalPreferred(axis),
                    _ => group.GetTotalFlexible(axis),
                };
            // Only the preferred size goes past these two checks; texts and images add no minimum
            // or flexible size.
            if (kind == Kind.Flexible) return 0f;
            if (kind == Kind.Min) return 0f;
            var text = rect.GetComponent<TextGraphic>();
            if (text != null && text!.enabled) return axis == 0 ? text.preferredWidth : text.preferredHeight;
            var image = rect.GetComponent<Image>();
            // Sliced and tiled images, and those without a sprite, ask for no size and end at 0.
            if (image != null && image!.enabled && image.overrideSprite != null && image.type != Image.Type.Sliced && image.type != Image.Type.Tiled)
                return axis == 0 ? image.preferredWidth : image.preferredHeight;
            return 0f;
        }

        public static bool IgnoresLayout(RectTransform rect)
        {
            var le = rect.GetComponent<LayoutElement>();
            // Switching the layout element off brings its object back into the layout, even with
            // ignoreLayout set.
            return le != null && le!.isActiveAndEnabled && le.ignoreLayout;
        }
    }
}
