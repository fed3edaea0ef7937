// Marks the surface for the task highlight, wherever it lies: the highlight shows what to deal with through the walls in between.
@pass ForwardBase optional
@queue 3200
@color-write false
@depth-write false
@depth-test always
@stencil mark
