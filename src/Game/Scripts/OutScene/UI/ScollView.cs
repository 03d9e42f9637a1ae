/*
 * Awake lays out the dots and records the content's starting position; each drag then compares its
 * start and end x to choose a page. currenIndex counts pages from 1, and currentContentLocalPos
 * holds the position at which the current page rests. Both must change together at the end of a
 * drag, or the dots and the content would disagree.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// A horizontal scroll view that turns one page per drag: a drag of more than 10 pixels to the left
/// shows the next page, to the right the one before, and anything shorter springs back. A row of
/// dots under the pages marks the page in view.
/// </summary>
public sealed class ScollView : Behaviour, IBeginDragHandler, IEndDragHandler
{
    private const float DragThreshold = 10f;
    private const float TurnSeconds = 0.5f;
    private static readonly Color CurrentDot = new(1f, 1f, 1f, 1f);
    private static readonly Color OtherDot = new(0.5f, 0.5f, 0.5f, 1f);

    public Transform? contentTrans;
    public float beginMousePositionX, endMousePositionX;
    public ScrollRect? scrollRect;
    public int cellLength, spaceing, leftOffset;
    public float moveOneItemLength;
    public Vector3 currentContentLocalPos;
    public int totalItemNum;
    public int currenIndex;
    public List<GameObject> pointList = [];
    public Transform? pointsContainer;
    public GameObject? pointPrefab;
    public float spacing;

    protected override void Awake()
    {
        scrollRect = GetComponent<ScrollRect>();
        contentTrans = scrollRect?.content;
        moveOneItemLength = cellLength + spaceing;
        if (contentTrans != null) currentContentLocalPos = contentTrans.localPosition;
        currenIndex = 1;
        for (var i = 0; i < totalItemNum && pointPrefab != null; i++)
        {
            var dot = Instantiate(pointPrefab, pointsContainer, false);
            dot.SetActive(true);
            // Centres the row on the container: three dots with a spacing of 30 land at -30, 0 and
            // 30.
            dot.transform.localPosition = new Vector3(spacing * i - spacing * (totalItemNum - 1) * 0.5f, 0f, 0f);
            pointList.Add(dot);
        }
        ColourDots();
    }

    public void OnBeginDrag(PointerEventData eventData) => beginMousePositionX = eventData.position.X;

    public void OnEndDrag(PointerEventData eventData)
    {
        endMousePositionX = eventData.position.X;
        // Positive means a drag to the left: from 300 to 250 gives 50 and turns to the next page,
        // while exactly 10 turns nothing.
        var dragged = beginMousePositionX - endMousePositionX;
        float shift;
        if (dragged > DragThreshold)
        {
            if (currenIndex >= totalItemNum) return;
            currenIndex++;
            shift = -moveOneItemLength;
        }
        else if (dragged < -DragThreshold)
        {
            if (currenIndex < 2) return;
            currenIndex--;
            shift = moveOneItemLength;
        }
        else shift = 0f;
        // The target is built from the stored rest position, not the content's live one, which the
        // drag or a running tween may have moved. With a page step of 320, page two rests 320 to
        // the left of the start.
        contentTrans?.LocalMoveTo(currentContentLocalPos + new Vector3(shift, 0f, 0f), TurnSeconds, Ease.InOutQuint);
        ColourDots();
        // Added only after the target above is computed; done earlier, the shift would count
        // twice.
        currentContentLocalPos.X += shift;
    }

    private void ColourDots()
    {
        for (var i = 0; i < pointList.Count; i++)
            if (pointList[i].GetComponent<Image>() is { } dot) dot.color = i == currenIndex - 1 ? CurrentDot : OtherDot;
    }
}
