using Engine.UI;
using Content.Scenes;
using Game.Behaviours;
using Game.Rewards;

namespace Content.Screens
{
    /// <summary>
    /// The play ranking board of a stage with opponent hosts, on a canvas of its own at the left under the score
    /// line: a hidden row template with a flag, a name and the place (#1, #2, ...), and a gold outline that shows
    /// around the player's row. The board lays its rows out 125 units apart; it is drawn at a little over half size.
    /// </summary>
    public static class RankingBoard
    {
        static readonly Vector2 RowSize = new(400f, 100f);
        static readonly Color Backing = new(0.08f, 0.06f, 0.18f, 0.8f);
        const float BoardScale = 0.5f;
        const float FromLeft = 14f;
        const float FromTop = 300f;
        // Room below for four rows, 125 units apart at half size.
        const float TopFromBottom = 300f;

        /// <summary>
        /// The board at the left under the score line, or, with <paramref name="atBottom"/>, low at the left where a
        /// stage shows its rivals' own panels up high (the rows go down from the board's top).
        /// </summary>
        public static PlayRankingBehaviour Build(bool atBottom = false)
        {
            var canvas = UIObjects.ScreenCanvas("RankingCanvas", CanvasDepth.CONTENT_UI, 1, takesTaps: false);
            var frame = UIObjects.SafeFrame(canvas);
            var corner = atBottom ? new Vector2(0f, 0f) : new Vector2(0f, 1f);
            var at = atBottom ? new Vector2(FromLeft, TopFromBottom) : new Vector2(FromLeft, -FromTop);
            var board = UIObjects.Pinned("RankingBoard", frame, corner, new Vector2(0f, 1f), at, RowSize);
            board.transform.localScale = new Vector3(BoardScale, BoardScale, 1f);
            Row(board.transform);
            var ranking = board.AddComponent<PlayRankingBehaviour>();
            ranking.use_rank = true;
            return ranking;
        }

        static void Row(Transform board)
        {
            var row = UIObjects.Pinned("Row", board, new Vector2(0f, 1f), new Vector2(0f, 1f), Vector2.zero, RowSize);
            var outline = ViewLook.Rounded("Outline", row.transform, new Vector2(0.5f, 0.5f), Vector2.zero, RowSize + new Vector2(16f, 16f), ViewLook.Gold, 34f);
            outline.gameObject.SetActive(false);
            ViewLook.Rounded("Back", row.transform, new Vector2(0.5f, 0.5f), Vector2.zero, RowSize, Backing, 28f);

            var place = ViewLook.Rounded("PlaceBack", row.transform, new Vector2(0f, 0.5f), new Vector2(52f, 0f), new Vector2(80f, 80f), ViewLook.Blue, 40f);
            var rank = Rich("Place", place.transform, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(76f, 70f), 40, ViewLook.Gold, TextAnchor.MiddleCenter);

            var flag = ViewLook.Anchored("Flag", row.transform, new Vector2(0f, 0.5f), new Vector2(148f, 0f), new Vector2(84f, 56f)).AddComponent<Image>();
            flag.preserveAspect = true;
            flag.raycastTarget = false;
            var name = Rich("Name", row.transform, new Vector2(0f, 0.5f), new Vector2(298f, 0f), new Vector2(190f, 70f), 36, Color.white, TextAnchor.MiddleLeft);

            var item = row.AddComponent<PlayRankingItemBehaviour>();
            item.m_flag = flag;
            item.m_name = name;
            item.m_score = rank;
            item.m_outline = outline.gameObject;
        }

        static RichText Rich(string label, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size, int fontSize, Color color, TextAnchor alignment)
        {
            var go = ViewLook.Anchored(label, parent, anchor, offset, size);
            var text = go.AddComponent<RichText>();
            text.fontSize = fontSize;
            text.fontStyle = FontStyle.Bold;
            text.color = color;
            text.alignment = alignment;
            text.horizontalOverflow = HorizontalWrapMode.Overflow;
            text.enableAutoSizing = true;
            text.fontSizeMax = fontSize;
            text.fontSizeMin = 16;
            text.raycastTarget = false;
            return text;
        }
    }
}
