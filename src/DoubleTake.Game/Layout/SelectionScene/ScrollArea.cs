using DoubleTake.Game.FrontEnd;
using DoubleTake.Platform.Objects;
using DoubleTake.Platform.UI;

namespace DoubleTake.Game.Layout.SelectionScene;

/// <summary>A scrolling view's parts: the view, the content its entries go in, and the bar's value.</summary>
internal sealed record ScrollArea(ScrollView View, Transform Content, Scrollbar Bar);
