namespace Vantor;

/// <summary>The store's review prompt: a ticket is requested, then the prompt is launched with it. Failures throw.</summary>
public interface IReviewClient
{
    Task<object> RequestReview();

    Task LaunchReview(object ticket);
}
