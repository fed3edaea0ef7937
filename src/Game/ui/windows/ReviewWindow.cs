namespace FreshCoat.Game;

// TODO: the request for a review.
public sealed class ReviewWindow : MobileWindow;
