/*
 * Two parts of the UI are checked here: a row of page dots that follows a paged scroll view, and a
 * list that slides its content onto fixed steps. Indicator and PlaceSnappingList each build a
 * small scene by hand on the engine held in the field, fill in the components' references within a
 * Compose scope, and hand back the parts a test drives. The test of the panel's dots runs the main
 * scene through its driver instead, because it measures the dots against the real row. Time passes
 * only when a test steps the engine or runs the driver.
 */
using System.Numerics;
using EmojiEras.Platform;
using EmojiEras.Platform.UI;
using EmojiEras.Platform.UI.Scrolling;
using UI;

namespace EmojiEras.Game.Tests.Playfield;

public class PaginationAndSnappingTests : StaticsReset
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case sees objects left on
    /// this engine by another.
    /// </summary>
    private readonly Engine _engine = new(new EngineOptions { RethrowErrors = true });

    [Fact]
    public void TheFirstToggleIsOnAndCentringAPageMovesTheMark()
    {
        var (pagination, pager) = Indicator();
        var page = new Template<Frame>(_engine, e => e.CreateObject<RectTransform>("Page").AddComponent<Frame>());
        pager.AddPage(page);
        pagination.AddToggle();
        pager.AddPage(page);
        pagination.AddToggle();
        Assert.Equal([true, false], pagination.Toggles.Select(t => t.IsOn));

        // No engine step follows this call, so the mark has to move within GoToPage itself.
        pager.GoToPage(1);

        Assert.Equal([false, true], pagination.Toggles.Select(t => t.IsOn));
    }

    [Fact]
    public void AfterAResetTheNextToggleIsOnAgainAndHideHidesTheDots()
    {
        var (pagination, _) = Indicator();
        pagination.AddToggle();
        pagination.AddToggle();
        // The list is copied because Reset empties pagination.Toggles, and the old dots are still
        // needed to see that they were destroyed.
        var old = pagination.Toggles.ToList();

        pagination.Reset();
        _engine.Step(0f);
        Assert.Empty(pagination.Toggles);
        Assert.All(old, t => Assert.True(t.SceneObject.IsDestroyed));

        // Hiding is not lasting: the next AddToggle must switch the container on again, and as the
        // first dot since the reset it must also be on.
        pagination.Hide();
        Assert.False(pagination._container.ActiveSelf);
        pagination.AddToggle();
        Assert.True(pagination._container.ActiveSelf);
        Assert.True(Assert.Single(pagination.Toggles).IsOn);
    }

    // The button panel's own row of dots: two pages keep the dots' size; a workshop of every emoji (28
    // pages and more) closes them up and shrinks them so the row stays inside its box on the panel.
    [Theory]
    [InlineData(2, 1f)]
    [InlineData(40, 0.31f)]
    public void ThePanelsDotsStayInsideTheirRowHoweverManyPagesThereAre(int pages, float largestScale)
    {
        var game = new EmojiEras.Game.Tests.Scenes.MainSceneDriver(EmojiEras.Game.Tests.Scenes.MainSceneDriver.StoreAt(1));
        game.Run(0.5f);
        var pagination = game.Single<PaginationController>();
        // Dots the scene has already made are dropped first, so the row holds just the number of
        // pages under test.
        pagination.Reset();
        for (var page = 0; page < pages; page++)
        {
            pagination.AddToggle();
        }

        game.Run(0.1f);
        var row = ((RectTransform)pagination._container.Transform).GetWorldCorners();
        // Corners 0 and 2 are used as opposite ones, and taking the smaller and larger X makes the
        // edges independent of which comes first.
        var (left, right) = (Math.Min(row[0].X, row[2].X), Math.Max(row[0].X, row[2].X));
        Assert.All(pagination.Toggles, toggle =>
        {
            // The lower bound matters as much as the upper: dots shrunk to nothing would fit any
            // row.
            Assert.InRange(toggle.Transform.LocalScale.X, 0.05f, largestScale);
            Assert.All(((RectTransform)toggle.Transform).GetWorldCorners(), corner => Assert.InRange(corner.X, left - 0.01f, right + 0.01f));
        });
    }

    /// <summary>
    /// The steps are 130 apart and a tie goes upward: 64 falls back to 0, 65 goes on to 130, 200 is
    /// nearer to 260 than to 130, and -65, half a step before the first, still settles on 0.
    /// </summary>
    [Theory]
    [InlineData(64f, 0f)]
    [InlineData(65f, 130f)]
    [InlineData(200f, 260f)]
    [InlineData(-65f, 0f)]
    public void SnappingSlidesOverHalfASecondOntoTheNearestNonNegativeStep(float y, float settled)
    {
        var (snapping, content) = PlaceSnappingList(y);

        snapping.ChooseNewPosition();
        _engine.Step(0.25f);
        // Halfway in time is halfway in distance, give or take one unit for the cut to whole
        // numbers: from 65 to 130 the middle is 97.5, which is shown as 97.
        Assert.InRange(content.LocalPosition.Y, ((y + settled) / 2f) - 1f, ((y + settled) / 2f) + 1f);
        Assert.Equal(MathF.Truncate(content.LocalPosition.Y), content.LocalPosition.Y);

        _engine.Step(0.25f);
        Assert.Equal(new Vector3(3f, settled, 0f), content.LocalPosition);
    }

    /// <summary>
    /// At -70 the nearest step would be -130, which is below zero, so the content has to stay
    /// exactly where it was.
    /// </summary>
    [Theory]
    [InlineData(-70f)]
    [InlineData(-200f)]
    public void ContentMoreThanHalfAStepBeforeTheFirstStepIsNotSnapped(float y)
    {
        var (snapping, content) = PlaceSnappingList(y);

        snapping.ChooseNewPosition();
        _engine.Step(0.5f);

        Assert.Equal(new Vector3(3f, y, 0f), content.LocalPosition);
    }

    private (Snapping Snapping, RectTransform Content) PlaceSnappingList(float y)
    {
        var list = _engine.CreateObject<RectTransform>("List");
        var content = (RectTransform)_engine.CreateObject<RectTransform>("Content", list.Transform).Transform;
        Snapping snapping;
        using (_engine.Compose())
        {
            var scroll = list.AddComponent<ScrollRect>();
            scroll.Content = content;
            snapping = list.AddComponent<Snapping>();
            snapping._scrollRect = scroll;
        }

        _engine.Step(0f);

        // The list's own bounds would pull the content back; only the settling slide is looked at here.
        list.GetComponent<ScrollRect>()!.Enabled = false;
        // The X of 3 is there to show that snapping leaves the other axis alone.
        content.LocalPosition = new Vector3(3f, y, 0f);
        return (snapping, content);
    }

    private (PaginationController Pagination, PagedScrollView Pager) Indicator()
    {
        var viewport = _engine.CreateObject<RectTransform>("Viewport");
        ((RectTransform)viewport.Transform).SizeDelta = new Vector2(1000f, 400f);
        var content = _engine.CreateObject<RectTransform>("Content", viewport.Transform);
        var dots = _engine.CreateObject<RectTransform>("Dots");
        using (_engine.Compose())
        {
            var scroll = viewport.AddComponent<ScrollRect>();
            scroll.Content = (RectTransform)content.Transform;
            var pager = viewport.AddComponent<PagedScrollView>();
            var pagination = dots.AddComponent<PaginationController>();
            pagination._toggleTemplate = ToggleTemplate.Create(_engine);
            // The container is the very object that carries the controller, so Hide switches that
            // object off too, and AddToggle must work while it is inactive.
            pagination._container = dots;
            pagination._scroll = pager;
            return (pagination, pager);
        }
    }
}
