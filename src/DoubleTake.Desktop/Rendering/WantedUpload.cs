using DoubleTake.Platform.Drawing;

namespace DoubleTake.Desktop.Rendering;

/// <summary>A picture to upload, and how.</summary>
internal readonly record struct WantedUpload(Picture Picture, UploadPlan Upload);
