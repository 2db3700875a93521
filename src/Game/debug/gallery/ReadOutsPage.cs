namespace Quorvel.Game;

/// <summary>The frame rate, the pixel density, and how awkward numerical answers are ordered.</summary>
internal static class ReadOutsPage
{
    [GalleryPage("Read-outs")]
    private static Element Build()
    {
        var (rate, density) = (Text.Prize(size: 90), Text.Prize(size: 90));
        var orders = Column(10, NUMBER_SORT.answers.Select(set => Text.Body(NUMBER_SORT.describe(set), 30).NoWiderThan(1040)));
        return Group(ColumnOrRow(60,
            Column(20, rate.With(new FPS_COMPONENT { label = rate }), density.With(new PPI_VIEWER { text = density })),
            orders.With(new NUMBER_SORT())).ShrunkToFit(30));
    }
}
