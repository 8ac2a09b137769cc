using DoubleTake.Platform.Drawing;

namespace DoubleTake.Desktop.Rendering;

/// <summary>
/// The pictures waiting to be uploaded, and which of them a frame takes: every one not held yet, as there is
/// nothing to draw it with, but one held already, wanted at another size, only in a frame that uploaded nothing
/// else, and then one; its texture serves as it is meanwhile. So the frame a scene comes in does not also pay
/// for the large uploads that follow it.
/// </summary>
internal sealed class UploadQueue(Func<Picture, bool> isHeld)
{
    private readonly List<WantedUpload> waiting = [];

    /// <summary>Pictures waiting.</summary>
    public int Count => waiting.Count;

    /// <summary>
    /// Notes a picture to upload as <paramref name="upload"/> plans; one not held yet comes at the size it was
    /// first wanted at, and one held at every size it was wanted at since.
    /// </summary>
    public void Add(Picture picture, UploadPlan upload)
    {
        for (var i = 0; i < waiting.Count; i++)
        {
            if (waiting[i].Picture == picture)
            {
                if (waiting[i].Upload != upload && isHeld(picture))
                {
                    waiting[i] = new WantedUpload(picture, new UploadPlan(Math.Min(waiting[i].Upload.Level, upload.Level), Mipmapped: true));
                }

                return;
            }
        }

        waiting.Add(new WantedUpload(picture, upload));
    }

    /// <summary>Moves what this frame uploads into <paramref name="taken"/>; <paramref name="uploadedAlready"/> tells whether it uploaded anything yet.</summary>
    public void Take(bool uploadedAlready, List<WantedUpload> taken)
    {
        for (var i = waiting.Count - 1; i >= 0; i--)
        {
            if (!isHeld(waiting[i].Picture))
            {
                taken.Add(waiting[i]);
                waiting.RemoveAt(i);
            }
        }

        if (taken.Count == 0 && !uploadedAlready && waiting.Count > 0)
        {
            taken.Add(waiting[0]);
            waiting.RemoveAt(0);
        }
    }

    /// <summary>Forgets the released pictures: their pixels may be drawn over already.</summary>
    public void DropReleased()
    {
        for (var i = waiting.Count - 1; i >= 0; i--)
        {
            if (waiting[i].Picture.IsReleased)
            {
                waiting.RemoveAt(i);
            }
        }
    }
}
