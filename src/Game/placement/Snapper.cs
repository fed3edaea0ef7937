namespace FreshCoat.Game;

// TODO: carrying, snapping and releasing.
public class Snapper;
