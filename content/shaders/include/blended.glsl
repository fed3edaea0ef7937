@queue 3000
@tag RenderType Transparent
@blend src-alpha one-minus-src-alpha
@depth-write false
