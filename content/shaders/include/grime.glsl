// Dirt on a pane settles thicker along its frame, most of all on the bottom rail. The pane's own coordinates run 0..1 across it.
float grimeAlong(vec2 pane)
{
    float edge = min(min(pane.x, 1.0 - pane.x), min(pane.y, 1.0 - pane.y));
    return 1.0 + 0.45 * (1.0 - smoothstep(0.0, 0.09, edge)) + 0.35 * (1.0 - smoothstep(0.0, 0.22, pane.y));
}
