namespace DoubleTake.Desktop.Rendering;

/// <summary>What to upload of a picture: from which mipmap level, and whether the smaller levels come with it.</summary>
internal readonly record struct UploadPlan(int Level, bool Mipmapped);
