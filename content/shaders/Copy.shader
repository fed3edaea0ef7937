@include picture

@fragment
void main()
{
    pixel = texture(_MainTex, uv);
}

@pass Replace

// What a camera draws on a clear background is already multiplied by its alpha.
@pass Over
@blend one one-minus-src-alpha
