/*
 * Checks the order and the pace at which an UploadQueue hands out wanted texture uploads. Tests
 * add pictures with an upload plan, call Take with whether the frame has uploaded already, and
 * look at what arrives in the taken list. The queue tells new pictures from held ones through a
 * callback into the held set, which the Held helper fills. xUnit makes a new instance for each
 * test, so the queue and both collections start empty.
 */
using DoubleTake.Desktop.Rendering;
using DoubleTake.Platform.Drawing;

namespace DoubleTake.Desktop.Tests.Rendering;

public class UploadQueueTests
{
    private static readonly UploadPlan Halved = new(1, Mipmapped: false);
    private static readonly UploadPlan Whole = new(0, Mipmapped: false);

    private readonly PictureStore pictures = new();
    private readonly HashSet<Picture> held = [];
    private readonly List<WantedUpload> taken = [];
    private readonly UploadQueue queue;

    /// <summary>
    /// Field initialisers run before the constructor, so held exists here. The queue gets the set's
    /// live Contains, and pictures added to the set later count as held.
    /// </summary>
    public UploadQueueTests() => queue = new UploadQueue(held.Contains);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Take_PicturesNotHeld_AreAllTakenAtTheSizeFirstWanted(bool uploadedAlready)
    {
        var (first, second) = (Picture(), Picture());
        queue.Add(first, Halved);
        queue.Add(first, Whole);
        queue.Add(second, Whole);

        queue.Take(uploadedAlready, taken);

        // The picture added last comes out first, and the first keeps its Halved plan although
        // Whole was asked for afterwards.
        Assert.Equal([new WantedUpload(second, Whole), new WantedUpload(first, Halved)], taken);
        Assert.Equal(0, queue.Count);
    }

    [Fact]
    public void Take_HeldPictures_WaitForAFrameWithoutUploadsAndComeOneAFrame()
    {
        var (first, second) = (Held(), Held());
        queue.Add(first, Whole);
        queue.Add(second, Whole);

        queue.Take(uploadedAlready: true, taken);
        Assert.Empty(taken);

        queue.Take(uploadedAlready: false, taken);
        // Held pictures come in the order they were added, unlike new ones.
        Assert.Equal([new WantedUpload(first, Whole)], taken);

        taken.Clear();
        queue.Take(uploadedAlready: false, taken);
        Assert.Equal([new WantedUpload(second, Whole)], taken);
    }

    [Fact]
    public void Take_NewAndHeldPictures_TheNewComeAndTheHeldWaits()
    {
        var (waiting, fresh) = (Held(), Picture());
        queue.Add(waiting, Whole);
        queue.Add(fresh, Halved);

        queue.Take(uploadedAlready: false, taken);

        // The new picture takes this frame, so the held one stays queued although it was added
        // earlier.
        Assert.Equal([new WantedUpload(fresh, Halved)], taken);
        Assert.Equal(1, queue.Count);
    }

    [Fact]
    public void Add_HeldPictureAtTwoSizes_WaitsAsOneUploadForBoth()
    {
        var picture = Held();
        queue.Add(picture, new UploadPlan(2, Mipmapped: false));
        queue.Add(picture, Halved);

        queue.Take(uploadedAlready: false, taken);

        // Levels 2 and 1 merge into the finer one, level 1, with mipmaps so that the smaller size
        // is covered by the same upload.
        Assert.Equal([new WantedUpload(picture, new UploadPlan(1, Mipmapped: true))], taken);
    }

    [Fact]
    public void DropReleased_ReleasedPicture_IsNotUploaded()
    {
        var (released, kept) = (Held(), Held());
        queue.Add(released, Whole);
        queue.Add(kept, Whole);
        // Released after being queued, so the entry is already waiting when DropReleased runs.
        released.Release();

        queue.DropReleased();
        queue.Take(uploadedAlready: false, taken);

        Assert.Equal([new WantedUpload(kept, Whole)], taken);
    }

    private Picture Picture() => pictures.Create(4, 4, new byte[4 * 4 * 4]);

    private Picture Held()
    {
        var picture = Picture();
        held.Add(picture);
        return picture;
    }
}
