namespace DoubleTake.Content.Pictures.Model;

/// <summary>
/// Company a recipe line's props keep: how many props of which kinds join each one, where, and how big beside their
/// kind's size (a chick beside a hen).
/// </summary>
internal sealed record Member(IReadOnlyList<PropKind> Kinds, int Min, int Max, Arrangement How, float Scale = 1f);
