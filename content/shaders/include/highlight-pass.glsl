// Marks the surface for the task highlight. It comes late, when the depth shows what is really in view.
@pass ForwardBase optional
@queue 3200
@color-write false
@depth-write false
@stencil mark
