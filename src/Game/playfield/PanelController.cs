using System.Collections;
using Content;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using EmojiEras.Platform.UI.Scrolling;
using Items;
using Utils;

namespace UI;

/// <summary>
/// The paged button panel. Buttons land one at a time in the last row of the last page, so their order
/// on screen is the order they were added; a row that grows too wide or past four buttons passes its
/// last button on to a new row, or to a new page once a page has three rows.
/// </summary>
public sealed class PanelController : Component
{
    private const int MaxItemsInRow = 4;
    private const int MaxRowsInPage = 3;

    internal Template<Item> _itemTemplate = null!;
    internal Template<Frame> _frameTemplate = null!;
    internal ScrollRect _scrollRect = null!;
    internal PagedScrollView _scroll = null!;
    internal PaginationController _pagination = null!;
    private readonly List<Item> _itemsList = [];
    private readonly List<Frame> _frames = [];

    public IReadOnlyList<Item> ItemsOnPanel => _itemsList;

    internal IReadOnlyList<Frame> Frames => _frames;

    public void Clear()
    {
        // A fill still running would go on parenting buttons to the pages removed here.
        StopAllRoutines();
        foreach (var frame in _frames)
        {
            frame.SceneObject.Destroy();
        }

        foreach (var item in _itemsList)
        {
            item.SceneObject.Destroy();
        }

        _frames.Clear();
        _itemsList.Clear();
        _pagination.Reset();
        while (_scroll.PageCount > 0)
        {
            _scroll.RemovePage(0);
        }
    }

    public void AddStackItem(List<EmojiData> data, ItemSpawner spawner)
    {
        var copy = new List<EmojiData>(data);
        CreateFrame();
        StartRoutine(AddingAlternately(copy, spawner));
    }

    /// <summary>
    /// Puts every button in its place in this frame, in order, and leaves the panel on its first page: a
    /// panel of a hundred buttons and more would take seconds to fill one button at a time.
    /// </summary>
    public void AddAllAtOnce(List<EmojiData> data, ItemSpawner spawner)
    {
        if (_frames.Count == 0)
        {
            CreateFrame();
        }

        foreach (var emojiData in data)
        {
            var item = _itemTemplate.Clone(Transform);
            item.Init(spawner, emojiData, false, true);
            _itemsList.Add(item);
            var page = _frames[^1];
            var row = page.Blocks[^1];
            item.Transform.SetParent(row.Transform, worldPositionStays: false);
            row.AddItem(item);
            MoveOverflow(page, row);
        }

        UpdateScrolling();
        Engine.LogDebug($"panel: {data.Count} buttons in place");
    }

    public void AddItem(EmojiData data, ItemSpawner spawner)
    {
        if (_frames.Count == 0)
        {
            CreateFrame();
        }

        StartRoutine(InstanceItem(data, spawner));
    }

    protected override void OnUpdate()
    {
        if (_frames.Count == 0)
        {
            return;
        }

        var page = _frames[^1];
        var row = page.Blocks[^1];
        MoveOverflow(page, row);

        // Toggling the group makes the row lay its items out anew.
        row.Layout.Enabled = false;
        row.Layout.Enabled = true;
    }

    private IEnumerator AddingAlternately(List<EmojiData> data, ItemSpawner spawner)
    {
        foreach (var emojiData in data)
        {
            yield return StartRoutine(InstanceItem(emojiData, spawner));
        }

        UpdateScrolling();

        // A test driving the window from outside waits for this instead of guessing when the play screen stands.
        Engine.LogDebug($"panel: {data.Count} buttons in place");
    }

    private IEnumerator InstanceItem(EmojiData data, ItemSpawner spawner)
    {
        var lastFrame = _frames[^1];
        var lastBlock = lastFrame.Blocks[^1];
        lastBlock.Layout.Enabled = false;
        var item = _itemTemplate.Clone(Transform);
        item.Init(spawner, data, false, true);
        _itemsList.Add(item);
        yield return Wait.EndOfFrame;

        item.Transform.SetParent(lastBlock.Transform, worldPositionStays: false);
        lastBlock.AddItem(item);
        lastBlock.Layout.Enabled = true;
        yield return Wait.EndOfFrame;

        MoveOverflow(lastFrame, lastBlock);
        UpdateScrolling();
        _scroll.GoToPage(_scroll.PageCount - 1);
    }

    private void MoveOverflow(Frame page, Block row)
    {
        if (!IsExceedsSize(row))
        {
            return;
        }

        if (page.Blocks.Count >= MaxRowsInPage)
        {
            CreateFrame();
            SwapItemsInFrames();
            return;
        }

        page.CreateBlock();
        SwapItemsInOneFrame();
    }

    // Runs every frame, so it sums the row's widths in place rather than copying the row.
    private static bool IsExceedsSize(Block lastBlock)
    {
        var items = lastBlock.Items;
        var totalWidth = 0f;
        for (var i = 0; i < items.Count; i++)
        {
            totalWidth += ((RectTransform)items[i].Transform).SizeDelta.X;
        }

        return totalWidth >= ScreenAnalyzer.Instance.GetValue() || items.Count > MaxItemsInRow;
    }

    private void SwapItemsInOneFrame()
    {
        var blocks = _frames[^1].Blocks;
        MoveLastItem(blocks[^2], blocks[^1]);
    }

    private void SwapItemsInFrames() => MoveLastItem(_frames[^2].Blocks[^1], _frames[^1].Blocks[^1]);

    private static void MoveLastItem(Block from, Block to)
    {
        var item = from.GetLastItem();
        item.Transform.SetParent(to.Transform, worldPositionStays: false);
        to.AddItem(item);
    }

    private void CreateFrame()
    {
        var frame = _scroll.AddPage(_frameTemplate).GetComponent<Frame>()!;
        _pagination.AddToggle();
        frame.CreateBlock();
        _frames.Add(frame);
        if (_frames.Count == 1)
        {
            _pagination.Hide();
        }
    }

    private void UpdateScrolling() => _scrollRect.Enabled = _scroll.PageCount != 1;
}
